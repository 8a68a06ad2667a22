using System.Text;
using Lumora.Engine.Platform;
using Lumora.Engine.Scenes;
using Lumora.Services;
using Newtonsoft.Json.Linq;
using QzGamekit.Game;
using QzGameKit;

namespace QzGamekit;

// Writing a value that is too large for one frame.
public static partial class QzJson
{
    /// <summary>Builds the file on another thread and moves it into place on this one, with one view of it cached.</summary>
    /// <exception cref="OperationCanceledException">The old file stays.</exception>
    internal static async Task WriteAsync(string key, ArraySegment<byte> text, string view, Excerpt excerpt, CancellationToken stop)
    {
        var path = GetPath(key);
        var file = QzUIConst.IS_ENCRYPTION ? QzEncryptor.EncryptedPath(path) : path;
        var encrypt = QzUIConst.IS_ENCRYPTION ? QzAESEncryption.Detached() : null;

        // Outside the pupil's folder, which a reset may empty meanwhile.
        var staged = Path.Combine(QzKit.DataFolder, Path.GetRandomFileName() + AtomicFile.DraftExtension);
        try
        {
            var (tree, weight) = await Stage.Current.Track(Task.Run(Prepare, CancellationToken.None));
            stop.ThrowIfCancellationRequested();
            Forget(path);
            AtomicFile.Move(staged, file);
            Cache.Keep(new FileInfo(file), view, tree, weight);
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            QzDisk.onRefused.Raise();
            throw;
        }
        finally
        {
            AtomicFile.TryDelete(staged);
        }

        (JToken Tree, int Weight) Prepare()
        {
            var part = excerpt(text);
            var result = (JsonText.Parse(Encoding.UTF8.GetString(part)), part.Length);
            var content = encrypt?.Invoke(text) ?? text;
            stop.ThrowIfCancellationRequested();
            AtomicFile.Write(staged, content);

            // After the game has quit, nobody comes back to tidy up.
            if (stop.IsCancellationRequested)
                AtomicFile.TryDelete(staged);

            return result;
        }
    }
}
