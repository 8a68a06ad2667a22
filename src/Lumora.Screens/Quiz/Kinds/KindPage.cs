using QzGamekit.Game;
using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>
/// The layout that every kind starts from: a scrolling page that begins with the question card,
/// and beneath it room for what has to stay in reach.
/// </summary>
public sealed class KindPage
{
    private const float Side = 10;
    private const float EdgeBand = 36;
    private const float WorthScrolling = 24;
    private const float TightText = 0.85f;
    private const float SmallestText = 15;
    private const float SmallestPicture = 64;

    private readonly KindHost _host;

    /// <param name="scrolling">Makes the view around the page's content, for a kind that needs one of its own.</param>
    public KindPage(KindHost host, Func<Node, ScrollView>? scrolling = null)
    {
        _host = host;
        Card = new QuestionCard(IsCompact);
        var content = Column(10, Card.Node).Named("content");
        Scroll = (scrolling?.Invoke(content) ?? new ScrollView(content)).Named("page").Padded(new Insets(Side, 0, Side, 4)).Stretch();
        Scroll.Holding(Controls.SideScrollbar(Scroll, Side, aroundHandle: new Insets(3, 0, 2, 0)).Spaced(new Insets(0, 18, 0, 6)));
        AddMoreButtons();
        Root = host.Area.AddChild(Column(4, Scroll).Fill().Hidden());
        Fields = new QzQuestionPage
        {
            Scroll = Scroll,
            Title = Card.Title,
            Description = Card.Description,
            Image = Card.Picture,
            m_NoImageSprite = Art.Load("quiz/missing-picture"),
        };
    }

    public bool IsCompact => _host.IsDuel;

    public Node Root { get; }

    public ScrollView Scroll { get; }

    public QuestionCard Card { get; }

    /// <summary>For the kind's <see cref="QzQuizKind.m_Page"/>.</summary>
    public QzQuestionPage Fields { get; }

    /// <summary>Puts something on the page, beneath the card.</summary>
    public T Add<T>(T content) where T : IHasNode => Scroll.Content.AddChild(content);

    /// <summary>Puts something beneath the page, where it does not scroll.</summary>
    public T Pin<T>(T content) where T : IHasNode => Root.AddChild(content.Spaced(new Insets(Side, 0, Side, 2)));

    /// <summary>Makes this the kind's layout, and joins the kind to the runner and to the tutorial.</summary>
    /// <param name="gesture">The tutorial's steps that show how this kind is answered.</param>
    /// <param name="isFinished">For a kind that is ready at the first touch: the tutorial waits for this before it goes on.</param>
    public KindPage Attach(QzQuizKind kind, Func<TutorialStep[]> gesture, Func<bool>? isFinished = null)
    {
        Root.Named($"q-{kind.Type}").Add(kind);
        (kind.m_QzQuiz, kind.m_QzQuizBoss) = _host.IsDuel ? (null, _host.Runner) : (_host.Runner, (QzBaseQuiz?)null);
        kind.textMapIndex = Card.Tag.Label;
        kind.onBound.Bind(Card.FitDescription);
        SpreadWhenRoomy(kind);
        kind.tutorialEvents.readyToPlay.Bind(() => _host.Tutorial.Play([.. gesture().Select(BesideCard)]));

        // A moment later, so that the pupil sees the answer land before the overlay comes.
        var check = Root.Add(new IsSubmitReady());
        var submit = _host.IsDuel ? Captions.Kinds.TeachAttack : Captions.Kinds.TeachSubmit;
        kind.tutorialEvents.readyToSubmit.Bind(() => Root.StartRoutine(CheckWhenFinished()));
        check.m_OnSubmitReady.Bind(() =>
        {
            // A wheel may only have been passing its right digit, and the overlay would leave no way back to it.
            if (isFinished?.Invoke() == false)
                Root.StartRoutine(CheckWhenFinished());
            else if (_host.Runner.AwaitsAnswer)
                _host.Tutorial.Play(TutorialStep.Tap(submit, _host.Submit));
        });
        return this;

        IEnumerable<Wait> CheckWhenFinished()
        {
            if (isFinished is not null)
                yield return Wait.Until(isFinished);
            check.OnSubmitCheck(_host.Submit());
        }
    }

    /// <summary>
    /// For input that stands on the card: where the page would scroll, the question's text and picture give up some room.
    /// That is known at the end of the frame, when the runner has put its tools on the card.
    /// </summary>
    /// <param name="ifStillCramped">Makes more room in the kind's own way.</param>
    public void TightenWhenCramped(QzQuizKind kind, Action ifStillCramped)
    {
        var pictureRoom = Card.Picture.Node.MaxSize.Y;
        kind.onBound.Bind(() => Root.StartRoutine(Tighten()));

        IEnumerable<Wait> Tighten()
        {
            Card.Picture.AtMost(height: pictureRoom);
            yield return Wait.EndOfFrame;
            if (Scroll.Range > 0)
                Card.Description.Size = Math.Max(SmallestText, Card.Description.Size * TightText);
            Card.Picture.AtMost(height: Math.Max(SmallestPicture, pictureRoom - Scroll.Range));
            if (Scroll.Range > Card.Node.Padding.Bottom)
                ifStillCramped();
        }
    }

    /// <summary>Lets the page scroll while one of the kind's drags is near its top or bottom.</summary>
    public void ScrollWhileDragging(QzQuizKind kind)
    {
        var scroller = Root.Add(new QzEdgeScroller
        {
            m_ScrollRect = Scroll,
            m_ScrollUpArea = Scroll.Node.AddChild(new Node("scroll-up").Floating().AlongTop().High(EdgeBand)),
            m_ScrollDownArea = Scroll.Node.AddChild(new Node("scroll-down").Floating().AlongBottom().High(EdgeBand)),
            Enabled = false,
        });
        kind.onBeginDrag.Bind(() => scroller.Enabled = true);
        kind.onEndDrag.Bind(() => scroller.Enabled = false);
        kind.onLoad.Bind(() => scroller.Enabled = false);
    }

    private TutorialStep BesideCard(TutorialStep step) => step with { Subject = [Card.Node, Card.Tag.Node] };

    private void SpreadWhenRoomy(QzQuizKind kind)
    {
        var spread = Root.Add(new PageSpread(this));
        kind.onLoad.Bind(spread.Undo);

        // The duel spreads a page itself, once the arena has its share.
        if (!IsCompact)
            kind.onBound.Bind(() => Root.StartRoutine(SpreadOnceLaidOut()));

        IEnumerable<Wait> SpreadOnceLaidOut()
        {
            yield return Wait.EndOfFrame;
            spread.Spread();
        }
    }

    /// <summary>They show that the page goes on, and turn it: a finger cannot scroll where there are only chips to grab.</summary>
    private void AddMoreButtons()
    {
        var arrows = Scroll.Node.Add(new ArrowPickerCtr
        {
            m_Scroll = Scroll,
            arrowTop = Controls.MoreButton(Scroll, "up", -1).At(Anchor.TopRight, 4),
            arrowBot = Controls.MoreButton(Scroll, "down", 1).At(Anchor.BottomRight, 4),
        });
        Scroll.Scrolled.Bind(() =>
        {
            arrows.bot = WorthScrolling / Math.Max(1, Scroll.Range);
            arrows.top = 1 - arrows.bot;
            arrows.Check();
        });
    }
}
