namespace Lumora.Screens;

/// <summary>Rises into place whenever its node is shown. It takes over the node's position, so place the node by its margin.</summary>
public sealed class Entrance(float rise = 20) : Component
{
    protected override void OnEnable() => Node.Tween(0.22f, t => Node.Position = new Vector2(0, rise * (t - 1)), channel: "position");
}
