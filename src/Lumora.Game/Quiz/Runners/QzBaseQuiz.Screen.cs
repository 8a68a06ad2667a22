/*
 * Ties the screen's enable, disable and destroy to the world canvas, the music and the note board.
 * OnEnable hides the world and starts the quiz music, and OnDisable abandons the play and brings
 * the world back. While the screen is enabled, OnUpdate watches the container and passes its
 * changes on to the world through m_QuizActive. The world is reached through References, so
 * without a registry these calls do nothing.
 */
using QzGamekit.Game;
using QzGamekit.Quiz.DragSort;

namespace QzGamekit.Quiz;

// The screen's life, and its dealings with the world and the note board.
public abstract partial class QzBaseQuiz : IUpdated
{
    /// <summary>
    /// The container state last passed on to the world; OnUpdate compares against it.
    /// </summary>
    private bool m_QuizActive;

    protected static QzObjectReferences? References => QzObjectReferences.Instance;

    protected static QzWorld? World => References?.World?.Get<QzWorld>();

    /// <summary>The seconds from showing the screen to its music.</summary>
    protected abstract float ThemeDelay { get; }

    public void OnUpdate()
    {
        // Equal states end here, so the world hears of a change once and not on each update.
        if (container is null || container.IsShown == m_QuizActive)
            return;
        m_QuizActive = container.IsShown;
        // Inverted on purpose: a shown container means that the world is inactive.
        WorldRaiseSetActive(!m_QuizActive);
    }

    /// <summary>Hides this screen.</summary>
    public abstract void DestroyItSelf();

    public void WorldSetActive(bool active) => References?.WorldCanvas?.Active = active;

    public void WorldAudioThemeSetActive(bool active) => References?.World_AudioTheme?.Active = active;

    public void WorldRaiseSetActive(bool active) => World?.RaiseSetActive(active);

    public void WorldRaiseUpdate() => QzServerLog.Guard($"{Reporter}::WorldRaiseUpdate", () => World?.RaiseUpdate());

    public void WorldRaiseUpdateCoin() => QzServerLog.Guard($"{Reporter}::WorldRaiseUpdateCoin", () => World?.RaiseUpdateCoin());

    public void MakeClickSound(AudioClip? clip) => QzServerLog.Guard($"{Reporter}::MakeClickSound", () => QzObjectReferences.PlayClick(clip));

    /// <summary>Shows or hides the note board. When there is none, one is built and shown.</summary>
    public void TakeNoteSetActive(bool active) => QzNoteScreen.SetActive(active, m_TakeNoteCanvasTemplate, BuildTakeNoteCanvas);

    public void BuildTakeNoteCanvas() =>
        QzServerLog.Guard($"{Reporter}::BuildTakeNoteCanvas", () => QzNoteScreen.Build(m_TakeNoteCanvasTemplate));

    public void DestroyTakeNoteCanvas() => QzServerLog.Guard($"{Reporter}::DestroyTakeNoteCanvas", QzNoteScreen.Destroy);

    public void SortListViewSetSkipUpdateByTakeNote(bool skip) => QzSortableListView.IsSkipUpdateByTakeNote = skip;

    public void ScrollControllerShowScrollBar(bool show) => m_ScrollController?.DoShowScrollBar(show);

    /// <summary>Enters the screen in the registry, unless the screen design has.</summary>
    protected abstract void Register(QzObjectReferences references);

    protected override void OnStart()
    {
        // Guarded, so that a failed registration does not keep the avatar notice below from going
        // out.
        QzServerLog.Guard($"{Reporter}::Start", () =>
        {
            if (References is { } references)
                Register(references);
            World?.InitMusicAudioSource();
        });
        QzAvatarSwitcher.Notify(QzPrefs.GetAvatarID());
    }

    protected override void OnEnable()
    {
        WorldAudioThemeSetActive(false);
        m_AudioTheme?.PlayDelayed(ThemeDelay);
        WorldSetActive(false);
    }

    protected override void OnDisable()
    {
        AbandonPlay();
        // Back to false, so that a container showing after the next enable counts as a change and
        // is reported again.
        m_QuizActive = false;
        WorldSetActive(true);
        WorldAudioThemeSetActive(true);
        WorldRaiseSetActive(true);
    }

    protected override void OnDestroy() => DestroyTakeNoteCanvas();
}
