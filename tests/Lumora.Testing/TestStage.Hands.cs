namespace Lumora.Testing;

// Everything goes through the real input queue, so a covered or unwired control fails the test.
public partial class TestStage
{
    private const int FramesToComeIntoReach = 120;
    private const int FramesInADrag = 8;

    public void Tap(string name) => Tap(Find(name));

    public void Tap(Node node) => Tap(Reach(node));

    public void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    public void Drag(Node from, Node to)
    {
        var start = Reach(from);
        Press(start);
        Glide(start, Middle(to));

        // Carrying something near an edge may have scrolled the target on.
        Move(Middle(to));
        Release(Middle(to));
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        Glide(from, to);
        Release(to);
    }

    public void Glide(Vector2 from, Vector2 to)
    {
        for (var frame = 1; frame <= FramesInADrag; frame++)
            Move(Vector2.Lerp(from, to, (float)frame / FramesInADrag));
    }

    public void Press(Vector2 point, long pointer = InputEvent.Mouse) => Send(new InputEvent.Pressed(Stage.ToPixels(point), pointer));

    public void Move(Vector2 point, long pointer = InputEvent.Mouse) => Send(new InputEvent.Moved(Stage.ToPixels(point), pointer));

    public void Release(Vector2 point, long pointer = InputEvent.Mouse) => Send(new InputEvent.Released(Stage.ToPixels(point), pointer));

    /// <param name="notches">Positive is up.</param>
    public void Wheel(Node over, float notches) => Send(new InputEvent.Wheel(Stage.ToPixels(Middle(over)), new Vector2(0, notches)));

    public void Press(Key key) => Send(new InputEvent.KeyDown(key));

    public void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            Send(new InputEvent.Typed(rune.ToString()));
    }

    /// <summary>The middle of a node, once it has stopped moving and is uncovered; scrolled into view if need be.</summary>
    public Vector2 Reach(Node node)
    {
        for (var frame = 0; frame < FramesToComeIntoReach; frame++)
        {
            if (!CanReach(node) && node.Parent?.FindAbove<ScrollView>() is { Interactable: true } view)
                view.Reveal(node);
            var before = Middle(node);
            Step();
            if (CanReach(node) && Vector2.Distance(before, Middle(node)) < 1)
                return Middle(node);
        }

        throw new InvalidOperationException(node.IsShown
            ? $"{node} is out of reach: a press there lands on {Stage.Input.HitTest(Middle(node))?.ToString() ?? "nothing"}."
            : $"{node} is not shown.");
    }

    private void Send(InputEvent input)
    {
        Host.Send(input);
        Step();
    }
}
