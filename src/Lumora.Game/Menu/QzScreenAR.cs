/*
 * Keeps the settings for screen shape and scroll bars in step with the preferences. Enabling the
 * panel loads the stored values into the controls without raising changes. A new shape takes
 * effect when CheckChangedARValue finds that the chosen toggle differs from currentAR, whereas the
 * scroll bar slider is applied and stored at once, also to the quiz canvases that exist.
 */
using QzGamekit.Quiz;

namespace QzGamekit.Game;

/// <summary>The settings panel for the screen's shape, which waits to be confirmed, and for the scroll bars, which does not.</summary>
public sealed class QzScreenAR : Component
{
    private static readonly SKColor s_HandleOn = new(10, 61, 98);

    public readonly Signal m_OnUnchangeARValue = new();
    public readonly Signal m_OnChangedARValue = new();

    public QzCameraARScaler? m_CameraARScaler;

    /// <summary>Has two positions; 1 shows the scroll bars.</summary>
    public required Slider m_ShowSlider;
    public required Graphic m_ShowHandler;
    public required Toggle m_FullScreenToggle;
    public required Toggle m_LongToggle;
    public required Toggle m_MiddleToggle;
    public required Toggle m_ShortToggle;

    /// <summary>
    /// The shape last loaded or confirmed, as an index into Toggles. The toggles may differ from it
    /// until the choice is confirmed.
    /// </summary>
    private int currentAR;

    /// <summary>In the order of <see cref="ARValue"/>.</summary>
    private Toggle[] Toggles => [m_FullScreenToggle, m_LongToggle, m_MiddleToggle, m_ShortToggle];

    public static void ChangeDrawerScaleByAR()
    {
        var screen = Stage.Current.PixelSize;
        // The cast keeps the fraction: 1920 by 1080 gives about 1.78, where whole numbers would
        // give 1. A wider screen gets a smaller scale.
        QzLineDrawer.DrawerScale = QzUIConst.AR_COEFFICIENT / ((float)screen.Width / screen.Height);
    }

    /// <summary>
    /// FindIndex gives -1 when no toggle is on, and Max turns that into 0, the full screen entry.
    /// </summary>
    public int GetARValue() => Math.Max(0, Array.FindIndex(Toggles, toggle => toggle.IsOn));

    public void CheckChangedARValue()
    {
        if (GetARValue() == currentAR)
        {
            m_OnUnchangeARValue.Raise();
            return;
        }

        currentAR = GetARValue();
        QzPrefs.SetScreenAR(currentAR);
        QzPrefs.Save();
        m_CameraARScaler?.SetMobileScreenAR((ARValue)currentAR, isFirstTime: false);
        m_OnChangedARValue.Raise();
    }

    public void ChangeShowScrollSetting()
    {
        var show = QzScrollController.IsShowScrollBar = m_ShowSlider.Value == 1;
        ColourHandle();
        QzPrefs.SetShowScroll(show);
        QzPrefs.Save();

        var references = QzObjectReferences.Instance;
        // Either canvas may be missing, as may the references themselves; the null checks then
        // skip it.
        foreach (var canvas in (Node?[])[references?.QuizCanvas, references?.QuizBossCanvas])
            canvas?.Get<QzBaseQuiz>()?.ScrollControllerShowScrollBar(show);
    }

    /// <summary>
    /// A scaler that has been assigned already is kept.
    /// </summary>
    protected override void OnStart() => m_CameraARScaler ??= QzCameraARScaler.Main;

    protected override void OnEnable() => InitSetting();

    private void InitSetting()
    {
        currentAR = QzPrefs.GetScreenAR();
        // A stored index outside the list selects full screen. With 7 stored, currentAR stays 7
        // while GetARValue gives 0, so confirming counts as a change and stores 0.
        var chosen = Toggles.ElementAtOrDefault(currentAR) ?? m_FullScreenToggle;
        foreach (var toggle in Toggles)
            toggle.SetQuietly(toggle == chosen);

        // With nothing stored, the current value of IsShowScrollBar stands.
        if (QzPrefs.HasShowScroll)
            QzScrollController.IsShowScrollBar = QzPrefs.GetShowScroll();
        m_ShowSlider.SetQuietly(QzScrollController.IsShowScrollBar ? 1 : 0);
        ColourHandle();
    }

    private void ColourHandle() => m_ShowHandler.Color = QzScrollController.IsShowScrollBar ? s_HandleOn : SKColors.White;
}
