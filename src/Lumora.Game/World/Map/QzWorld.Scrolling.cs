namespace QzGamekit.Game;

// Bringing the avatar, or the current sheet, into view.
public sealed partial class QzWorld : IUpdated, IKeyHandler
{
    private const float FIRST_ADJUST_STEP = 0.2f;
    private const float STEP_KEPT_ON_REVERSAL = 0.25f;
    private const int LEVELS_BELOW_CURRENT = 2;

    private bool m_Touched = true;
    private float m_AdjustStep = 0.1f;
    private int m_Dir;

    /// <summary>Moves the map toward the avatar in every frame, until the pupil takes over.</summary>
    public void RaiseAdjustable() => (m_AdjustStep, m_Touched) = (FIRST_ADJUST_STEP, false);

    public void SetTouched()
    {
        if (m_Touched)
            return;
        (m_AdjustStep, m_Touched) = (0, true);
        QzLog.Log("Set Touched");
    }

    /// <summary>One step toward having the avatar at the middle of the screen.</summary>
    public void RaiseAdjustCamera()
    {
        if (FindScroll() is not { } scroll || !m_Avatar.Active)
            return;
        var height = m_Avatar.StagePosition.Y;

        // Nearer than this shows no difference, and the map must come to rest.
        if (Math.Abs(height) < 0.5f)
            return;
        var direction = Math.Sign(height);
        if (m_Dir == -direction)
            m_AdjustStep *= STEP_KEPT_ON_REVERSAL;
        m_Dir = direction;
        scroll.NormalizedPosition = Math.Clamp(scroll.NormalizedPosition + direction * m_AdjustStep, 0, 1);
    }

    public void RaiseUpdateScroll()
    {
        var map = QzPrefs.GetCursorMap();
        if (FindScroll() is not { } scroll || !QzPrefs.HasCursorMapSheet(map))
            return;
        var sheets = (ReadSections(map) ?? []).SelectMany(section => section, (_, quiz) => quiz.Text("_docId")).ToList();
        var current = sheets.LastIndexOf(QzPrefs.GetCursorMapSheet(map));
        if (current >= 0)
            scroll.NormalizedPosition = Math.Max(0, current - LEVELS_BELOW_CURRENT) / (float)sheets.Count;
    }

    public void OnUpdate()
    {
        if (m_Touched)
            return;
        RaiseAdjustCamera();
        if (Stage.Input.WasPressed)
            SetTouched();
    }

    // A held key repeats its letter.
    public bool OnText(string text)
    {
        if (text is "r" or "R")
            RaiseAdjustCamera();
        return false;
    }

    private ScrollView? FindScroll()
    {
        if (Scroll is null)
            QzLog.Log("No Map Objects");
        return Scroll;
    }
}
