namespace QzGamekit.Game;

/// <summary>
/// The main scene's well-known objects, so that screens reach each other without searching. It owns none of them,
/// and readers check for absence themselves.
/// </summary>
public sealed class QzObjectReferences : Component
{
    public static QzObjectReferences? Instance
    {
        get => Stage.Current.FindShared<QzObjectReferences>() is { IsDestroyed: false } registry ? registry : null;
        set => Stage.Current.Share(value!);
    }

    public Node? MainCamera { get; set; }

    public AudioSource? SFX_AudioSource { get; set; }

    /// <summary>Where screens made on demand go: the note board, the zoom viewer, the new-build prompt.</summary>
    public Node? frontCanvasParent { get; set; }

    public QzRealtimeObserver? RealtimeObserver { get; set; }

    public Node? Main { get; set; }

    public Node? World { get; set; }

    public Node? MapSelector { get; set; }

    public Node? MessageNotification { get; set; }

    public Node? RewardInventory { get; set; }

    public Node? RewardShop { get; set; }

    public Node? WorldCanvas { get; set; }

    public Node? ChatCanvas { get; set; }

    public Node? MenuCanvas { get; set; }

    public Node? QuizCanvas { get; set; }

    public Node? QuizBossCanvas { get; set; }

    public Node? ZoomImageCanvas { get; set; }

    /// <summary>Written at run time, by whoever creates the note board.</summary>
    public Node? TakeNoteCanvas { get; set; }

    public QzLauncher? Launcher { get; set; }

    public QzLoading? Loading { get; set; }

    public Node? World_MapSelector { get; set; }

    public Node? World_MapTitle { get; set; }

    public Node? World_AudioTheme { get; set; }

    public Node? Menu_SoundIcon { get; set; }

    public Node? Menu_LoadingPanel { get; set; }

    public Template? StudentIconTemplate { get; set; }

    public Template? ItemStudentTemplate { get; set; }

    /// <summary>Plays a clip once on the scene's click source, when there is one.</summary>
    public static void PlayClick(AudioClip? clip) => Instance?.SFX_AudioSource?.PlayOneShot(clip);

    protected override void OnCreate() => Instance = this;
}
