using QzGamekit.Quiz;
using QzGamekit.Quiz.Pair;

namespace Lumora.Screens.Quiz;

/// <summary>Lets the mascot watch from the foot of the question's page, for as long as the question leaves it room.</summary>
public sealed class Onlooker : Component, IUpdated
{
    public const float Side = 96;

    private readonly QzBaseQuiz _runner;

    public Onlooker(QzBaseQuiz runner, KindSet kinds)
    {
        _runner = runner;
        Mascot.FacesLeft = true;
        this.Named("onlooker").Fill().IgnoringPointer().Holding(Mascot);

        var faces = Node.Add(Faces.FollowingDrags(Mascot));
        kinds.Loaded.Bind(faces.OnNormalFace);
        kinds.DragBegan.Bind(faces.OnDragFace);
        kinds.DragEnded.Bind(faces.OnNormalFace);
        kinds.Removed.Bind(faces.OnInvokeUnhappyFace);

        // A frame later: the drag that completes an answer has yet to end.
        kinds.Ready.Bind(() => After(0, () => faces.OnHappyFace(0)));
    }

    public Figure Mascot { get; } = Characters.Mascot().Sized(Side).Pivoted(Anchor.BottomRight).Hidden();

    public void OnUpdate()
    {
        // The bins have bunnies of their own.
        var page = _runner is { AwaitsAnswer: true, BoundKind: QzQuizKind kind and not QzPairQuiz } ? kind.m_Page.Scroll : null;
        if (page is null || page.Node.Size.Y - page.Node.Padding.Top - page.Content.Size.Y < Side)
        {
            Mascot.Node.Hide();
            return;
        }

        var area = page.Node.RectIn(Node);
        Mascot.Node.Position = new Vector2(area.Right - 8, area.Bottom - 6);
        Mascot.Node.Show();
    }
}
