namespace Lumora.Screens;

/// <summary>A movement that a node repeats for as long as it is shown and the component is enabled.</summary>
public sealed class Idling(float seconds, Action<Node, float> pose) : Component, IUpdated
{
    private int _frames;

    public static Idling Spin(float seconds = 0.9f) => new(seconds, (node, t) => node.Rotation = -360 * t);

    /// <summary>Swells and shrinks, to draw the eye.</summary>
    public static Idling Throb(float by = 0.08f, float seconds = 1) =>
        new(seconds, (node, t) => node.Scale = new Vector2(1 + by * Ease.ThereAndBack(t)));

    public void OnUpdate() => pose(Node, ++_frames * Stage.SecondsPerFrame / seconds % 1);

    protected override void OnDisable() => pose(Node, _frames = 0);
}
