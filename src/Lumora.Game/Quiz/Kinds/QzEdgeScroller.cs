namespace QzGamekit.Quiz;

/// <summary>Scrolls a page while something is carried near its top or bottom edge. Enable it for the length of a drag.</summary>
public sealed class QzEdgeScroller : Component, IUpdated
{
    public required ScrollView m_ScrollRect;
    public required Node m_ScrollUpArea;
    public required Node m_ScrollDownArea;

    /// <summary>The share of the page's range that passes in a frame.</summary>
    public float m_ScrollStep = 0.025f;

    public void OnUpdate()
    {
        var height = Stage.Input.Pointer.Position.Y;
        if (height >= m_ScrollUpArea.StageRect.Bottom)
            m_ScrollRect.NormalizedPosition += m_ScrollStep;
        else if (height <= m_ScrollDownArea.StageRect.Top)
            m_ScrollRect.NormalizedPosition -= m_ScrollStep;
    }
}
