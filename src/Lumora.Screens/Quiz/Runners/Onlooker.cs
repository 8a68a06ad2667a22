using QzGamekit.Quiz;
using QzGamekit.Quiz.Pair;

namespace Lumora.Screens.Quiz;

/// <summary>Lets the mascot watch from the foot of the question's page, for as long as the question leaves it room.</summary>
public sealed class Onlooker : Component, IUpdated
{
    private const float Side = 96;

    private readonly QzBaseQuiz _runner;

    public Onlooker(QzBaseQuiz runner)
    {
        _runner = runner;
        Mascot.FacesLeft = true;
        this.Named("onlooker").Fill().IgnoringPointer().Holding(Mascot);
    }

    public Figure Mascot { get; } = Characters.Mascot().Sized(Side).Pivoted(Anchor.BottomRight).Hidden();

    public void OnUpdate()
    {
        // The bins have bunnies of their own.
        var page = _runner is { AwaitsAnswer: true, BoundKind: QzQuizKind kind and not QzPairQuiz } ? kind.m_Page.Scroll : null;
        if (page is null || page.Node.Size.Y - page.Content.Size.Y < Side)
        {
            Mascot.Node.Hide();
            return;
        }

        var area = page.Node.RectIn(Node);
        Mascot.Node.Position = new Vector2(area.Right - 8, area.Bottom - 6);
        Mascot.Node.Show();
    }
}
