using QzGamekit.Quiz;

namespace QzGamekit.Game;

/// <summary>A pocket calculator on a panel that the pupil can drag aside or see through. It knows nothing of the quiz.</summary>
public sealed partial class QzCalculator : Component, IPressHandler, IUpdated
{
    /// <summary>How much of the panel's top stays on screen, to be dragged back by.</summary>
    private const float HANDLE_HEIGHT = 150;

    public required TextGraphic m_DisplayText;
    public required TextGraphic m_NoteText;
    public readonly List<Graphic> m_TransparentImages = [];

    private readonly QzPan pan = new();

    public bool isOpaque { get; private set; } = true;

    public void DoTransparentPanel()
    {
        isOpaque = !isOpaque;
        foreach (var image in m_TransparentImages)
            image.Enabled = isOpaque;
    }

    public void MakeSound(AudioClip? clip) => QzObjectReferences.PlayClick(clip);

    public void OnPress(Pointer pointer) => pan.Begin();

    public void OnRelease(Pointer pointer) => pan.End();

    public void OnUpdate()
    {
        if (!pan.isDragging)
            return;
        pan.Follow(Node);

        var (panel, screen) = (Node.StageRect, Stage.Canvas.StageRect);
        var handle = new Vector2(panel.Centre.X, panel.Top);
        Node.Position += Vector2.Clamp(handle, screen.Min + new Vector2(0, HANDLE_HEIGHT), screen.Max) - handle;
    }

    protected override void OnStart() => DoClear();

    protected override void OnDisable() => pan.End();
}
