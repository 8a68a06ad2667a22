namespace Lumora.Engine.Input;

// What goes by itself, such as a banner at the end of its time, may go just as the pupil reaches for it. For a moment the
// place that it left still takes the pointer, so that the tap lands on nothing rather than on what lay beneath it.
// The same holds around a tap that sends something away, for the second tap of a double tap. What only covered the screen
// while it waited, such as a loading overlay, is not aimed at, and hands its place over at once.
public sealed partial class InputRouter
{
    /// <summary>Longer than a child takes to see a thing go and to hold back a tap that is already on its way.</summary>
    public const float LingerSeconds = 0.4f;

    /// <summary>How far from the first tap the second of a double tap may land, in canvas units.</summary>
    public const float DoubleTapReach = 24;

    private readonly List<(Node Node, long Frame, Vector2? Near)> _lingering = [];
    private bool _isHandling;
    private Vector2? _clickedAt;

    /// <summary>A shown node was hidden: by a pupil's tap, or by itself when no input is being handled.</summary>
    internal void Left(Node node)
    {
        if (node.IgnoresPointer || (_isHandling ? _clickedAt is null : !node.LeavesByItself))
            return;
        _lingering.Add((node, _stage.Frame, _isHandling ? _clickedAt : null));
    }

    private bool IsLingering(Node node, Vector2 stagePoint) => !node.IsShown && _lingering.Exists(left =>
        left.Node == node && (left.Near is not { } near || Vector2.Distance(near, stagePoint) <= DoubleTapReach));

    private void ForgetWhatHasGoneForGood() => _lingering.RemoveAll(left =>
        _stage.Frame - left.Frame >= Stage.FramesIn(LingerSeconds) || left.Node.IsShown || left.Node.IsDestroyed);

    /// <summary>What has come into the place since the thing left is what the pupil aims at.</summary>
    private bool HasComeSince(Node node, Node withinLeft)
    {
        var left = withinLeft;
        while (!_lingering.Exists(lingering => lingering.Node == left) && left.Parent is { } parent)
            left = parent;
        return node.ShownSince >= _lingering.Find(lingering => lingering.Node == left).Frame;
    }

    /// <summary>What a press at the point lands on: nothing where something has just left.</summary>
    private Node? Landing(Vector2 stagePoint) => HitTest(stagePoint) is { IsShown: true } node ? node : null;

    private void Click(IClickHandler clicked, Pointer pointer)
    {
        _clickedAt = pointer.Position;
        try
        {
            clicked.OnClick(pointer);
        }
        finally
        {
            _clickedAt = null;
        }
    }
}
