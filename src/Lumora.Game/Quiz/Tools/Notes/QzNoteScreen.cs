using QzGamekit.Game;

namespace QzGamekit.Quiz;

/// <summary>Opens and closes the one note screen that the registry holds, for both runners and the zoom viewer.</summary>
public static class QzNoteScreen
{
    private const float DESTROY_DELAY = 0.5f;

    /// <summary>Shows or hides the screen. When there is none, <paramref name="build"/> makes and shows one.</summary>
    public static void SetActive(bool active, Template? template, Action build)
    {
        if (QzObjectReferences.Instance is not { } references)
            return;
        // A duel and its zoom viewer have different boards.
        if (active && references.TakeNoteCanvas?.Name != template?.Name)
            Destroy();

        if (references.TakeNoteCanvas is not { } screen)
        {
            build();
            return;
        }

        // A zoom screen may have been made since.
        screen.BringToFront();
        screen.Active = active;
    }

    public static void Build(Template? template)
    {
        if (QzObjectReferences.Instance is not { } references || template is null)
            return;
        references.TakeNoteCanvas = template.Create(references.frontCanvasParent);
        references.TakeNoteCanvas.Show();
    }

    public static void Destroy()
    {
        if (QzObjectReferences.Instance is not { TakeNoteCanvas: { } screen } references)
            return;
        screen.Hide();
        references.TakeNoteCanvas = null;
        screen.Destroy(DESTROY_DELAY);
    }
}
