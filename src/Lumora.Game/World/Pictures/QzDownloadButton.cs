namespace QzGamekit.Game;

/// <summary>On a row of the map selector: chooses that map for the picture downloads.</summary>
public sealed class QzDownloadButton : Component
{
    public required QzWorld world;
    public string mapID = "";

    public void RaiseSelect() => world.imageDownloadMapID = mapID;
}
