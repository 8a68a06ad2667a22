namespace Lumora.Engine.Drawing;

/// <summary>Gives the same art for the same file again, so that a list that is bound anew decodes and rasterises nothing.</summary>
public sealed class RecentPictures
{
    private const int MostBytes = 2 << 20;

    private readonly List<(byte[] File, Art Art)> _pictures = [];

    /// <inheritdoc cref="Art.Decode"/>
    public Art? Decode(byte[] file)
    {
        if (_pictures.Find(picture => picture.File.AsSpan().SequenceEqual(file)).Art is { } known)
            return known;
        if (Art.Decode(file) is not { } art)
            return null;

        _pictures.Add((file, art));
        while (_pictures.Sum(picture => picture.File.Length) > MostBytes)
            _pictures.RemoveAt(0);
        return art;
    }
}
