using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>Says whether an answer was right. It rises from the bottom, so that the question stays in sight.</summary>
public sealed class AnswerBanner : IHasNode
{
    private const float Height = 172;

    private readonly bool _isRight;
    private readonly Node _panel;
    private readonly Node _mark;
    private readonly Label _title;
    private readonly Node _avatar = new Node(QzBaseQuiz.MODEL_HOLDER).Sized(104);

    public AnswerBanner(bool isRight)
    {
        _isRight = isRight;
        var swatch = isRight ? Theme.Leaf : Theme.Berry;
        Mascot.FacesLeft = true;
        _title = Controls.Caption(size: 25).Named("verdict").Wide(150);
        _title.Color = swatch.Edge;

        // A disc for right and a square for wrong, for pupils who cannot tell the colours apart.
        _mark = new Raised(swatch, isRight ? 30 : 14).Named("mark").Sized(56, 60)
            .Holding(Controls.Icon(isRight ? "check" : "cross", 34).At(Anchor.Centre, 0, 2));
        Next = Controls.Button(Captions.Next, isRight ? Theme.Leaf : Theme.Sky, "next").Named("next");
        var note = isRight ? Row(5, Controls.Body(Captions.Runner.Score), Score) : Controls.Body(Captions.Runner.WrongNote).Node;
        _panel = Group("banner",
                _mark.At(Anchor.Top).Pivoted(Anchor.Centre),
                _title.At(Anchor.Top, 0, -35),
                note.At(Anchor.Top, 0, -72),
                _avatar.At(Anchor.TopLeft, 2, 6),
                Mascot.At(Anchor.TopRight, -2, 2),
                Next.AlongBottom(new Insets(14, 0, 14, 14)))
            .High(Height).AlongBottom(new Insets(6, 0, 6, 6))
            .With(new Raised(new Swatch(swatch.Pale, swatch.Face) { Rim = 3 }, 26) { IsGlossy = false });

        Node = Group(isRight ? "dialog-correct" : "dialog-incorrect", _panel).Hidden()
            .With(new Modal()).With(new Shortcut(Key.Enter, Next.Click));
        Next.Clicked.Bind(Node.Hide);
    }

    /// <summary>Keeps the pointer from all that it covers.</summary>
    public Node Node { get; }

    public Button Next { get; }

    public Figure Mascot { get; } = Characters.Mascot().Sized(100);

    /// <summary>The points so far, which only the banner for right answers shows.</summary>
    public Label Score { get; } = Controls.Caption("0").Named("score");

    /// <summary>The lesson that points at the way on and leaves the verdict in sight.</summary>
    public TutorialStep Lesson(string text) => TutorialStep.Tap(text, () => Next) with { Subject = [_panel, _mark] };

    public void Open()
    {
        _title.Text = _isRight ? Captions.Runner.Praise() : Captions.Runner.Wrong;
        Node.Show();
        _panel.Tween(0.22f, t => _panel.Position = new Vector2(0, Height * (t - 1)), channel: "position");
        if (_isRight)
            _mark.PopIn(0.1f);
        else
            _mark.Shake(10, 0.6f);

        Mascot.Play(_isRight ? Motions.Cheer : Motions.Console);
        _avatar.Find<Figure>()?.Play(_isRight ? Motions.Cheer : Motions.Console);
        Sounds.Play(_isRight ? "correct" : "wrong");
    }
}
