namespace QzGamekit.Game;

// Fetching and removing all the pictures of one map.
public sealed partial class QzWorld
{
    /// <summary>The map whose download button was pressed last. Each whole-map command uses it up.</summary>
    public string imageDownloadMapID = "";
    public Label? imageDownloadProgress;

    /// <summary>A whole-map download ended or was cancelled.</summary>
    public readonly Signal onImageDownloadeds = new();

    public QzPictureDownload ImageDownload { get; } = new("QzWorld::RaiseDownloadImages", "url:")
    {
        CountsStartingFile = false,
        NamesProbeInEveryReport = true,
        OnReachable = probe => QzLog.Log("RaiseDownloadImages - images can be download from " + probe),
        OnRetry = url => QzLog.Log("Retry download_url:" + url),
    };

    /// <summary>Fetches cached pictures too, which keeps them fresh. One that fails keeps its earlier file.</summary>
    public void RaiseDownloadImages()
    {
        var map = imageDownloadMapID;
        ImageDownload.Start(imageDownloadProgress, () => PicturesOf(map), onStopped: Forget, onEnded: () =>
        {
            Forget();
            onImageDownloadeds.Raise();
        });

        // A cancelled run ends late, when the pupil may have chosen another map.
        void Forget() => imageDownloadMapID = imageDownloadMapID == map ? "" : imageDownloadMapID;
    }

    public void RaiseCancelDownloadImages()
    {
        ImageDownload.Cancel();
        onImageDownloadeds.Raise();
    }

    public void RaiseDeleteImages()
    {
        PicturesOf(imageDownloadMapID).ForEach(QzBytes.Delete);
        imageDownloadMapID = "";
    }

    private static List<string> PicturesOf(string map)
    {
        var urls = QzPrefs.GetMapSections(map).Sheets().SelectMany(QzContent.GetQuizURLs).ToList();
        QzLog.Log($"URLs:{urls.Count}");
        return urls;
    }
}
