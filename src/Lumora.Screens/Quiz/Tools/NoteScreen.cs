using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>The note screen: the question at the top, squared paper beneath it, and a bar of tools. Either board can drive it.</summary>
public sealed partial class NoteScreen
{
    /// <summary>The most of the screen's height that the question takes.</summary>
    private const float QuestionShare = 0.42f;

    /// <summary>A long question shrinks as far as this, and then scrolls.</summary>
    private const float SmallestScale = 0.75f;

    private readonly Likeness _likeness = new() { Omits = node => node.Name is "read-aloud" or "magnifier" };
    private readonly ScrollView _question;
    private readonly Node _paper = new Box(SKColors.White).Named("paper").Fill(new Insets(0, 3)).Clipped();
    private readonly StrokeLayer _sheet = new StrokeLayer().Named("sheet");
    private readonly Button _black = Tool("pencil-black");
    private readonly Button _red = Tool("pencil-red");
    private readonly Button _green = Tool("pencil-green");
    private readonly Button _eraser = Tool("eraser");
    private readonly Button _hand = Tool("hand");
    private readonly Button _clear = Controls.IconButton("trash", Theme.Sky).Named("clear").Sounding("whoosh");
    private readonly Button _close = Controls.IconButton("close", Theme.Berry);
    private readonly Node _bar;
    private readonly Visibility _root = new();

    private NoteScreen(Func<Node?> subject)
    {
        var hint = Row(6, Controls.Icon("pencil", 22, Theme.Stone.Edge), Controls.Note(Captions.Tools.WriteHere));
        _paper.Holding(hint.Named("hint").With(new UntilPressed(_paper)), _sheet, new SquaredPaper(_sheet).Fill());
        _question = Controls.Scrolling(Group("content", _likeness.Floating().At(Anchor.Top)))
            .Named("question").Spaced(new Insets(10, 2, 0, 2));
        _bar = Row(5, _close, Spacer(), _black, _red, _green, _eraser, _hand, Spacer(), _clear).Named("bar")
            .High(RunnerScreen.BarHeight).Padded(new Insets(6, 0)).With(new Box(Theme.Plum.Face));

        _root.Node.Hidden().Fill().With(new Box(Theme.Plum.Pale)).With(new ColumnLayout())
            .With(new Modal()).With(new Shortcut(Key.Escape, _close.Click))
            .Holding(_question, new Box(Theme.Plum.Edge).Named("frame").Stretch().Holding(_paper), _bar);
        _root.Shown.Bind(() => Show(subject()));
    }

    /// <param name="subject">Gives what is to stay in view above the paper.</param>
    public static Template Template(NoteBoard board, Func<Node?> subject) => board == NoteBoard.Duel
        ? new Template("duel-note-board", () => new NoteScreen(subject).WithDrawArea())
        : new Template("note-board", () => new NoteScreen(subject).WithLineDrawer());

    private static Art Cursor(Button tool) => tool.Look.Content.Find<Picture>()!.Art!;

    private static Button Tool(string name)
    {
        var icon = new Picture($"cursors/{name}").Sized(28);
        var button = Controls.RaisedButton(Theme.Milk, Group("content", icon), 14).Named(name).Sized(44, 46).Sounding("pick");
        // The chosen tool cannot be pressed again, but it should look picked up and not locked.
        button.StateChanged.Bind(() =>
        {
            button.Node.Position = new Vector2(0, button.Interactable ? 0 : 5);
            if (!button.Interactable)
                button.Look.Body.Swatch = Theme.Sun with { Rim = 2 };
        });
        return button;
    }

    private void Show(Node? subject)
    {
        _likeness.Source = subject;
        var room = QuestionShare * _root.Stage.Canvas.Size.Y;
        var isZoomed = subject?.Find<QzZoomImage>() is not null;
        var card = isZoomed ? null : subject?.Children[0];
        var scale = card is null ? 1 : Math.Clamp(room / (card.Size.Y + card.Margin.Size.Y), SmallestScale, 1);
        var height = scale * (subject?.Size.Y ?? 0);
        _likeness.Node.Scale = new Vector2(scale);
        _question.Content.High(height);
        _question.High(MathF.Ceiling(Math.Min(height, room) + _question.Node.Padding.Size.Y));

        // A page is read from its top, a zoomed picture is looked at in its middle.
        _question.Offset = isZoomed ? _question.Range / 2 : 0;
    }

    /// <summary>Hides its node at the first press on the paper.</summary>
    private sealed class UntilPressed(Node paper) : Component, IUpdated
    {
        public void OnUpdate() => Node.Active = !(Stage.Input.WasPressed && Stage.Input.Pointer.PressedNode == paper);
    }
}
