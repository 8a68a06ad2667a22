namespace QzGamekit;

/// <summary>Makes a horizontal scroll view rest on one of its items. On the view's content it also steps with the wheel.</summary>
public sealed class QzScrollPicker : Component, IWheelHandler
{
    private const float CARRY = 0.35f;

    public required ScrollView m_Scroll;
    public Node? m_LeftArrow;
    public Node? m_RightArrow;
    public bool horizontal = true;

    /// <summary>Counts the selected index from the right end.</summary>
    public bool inverse;

    /// <summary>How long the view takes to reach the selected item; 0 jumps there.</summary>
    public float m_GlideSeconds;

    public readonly QzIntEvent OnSelect = new();

    private float m_Position;
    private float m_DragStart;
    private float m_Notches;
    private Routine? m_Glide;

    public int selectedIndex { get; set; }

    public ScrollView ScrollView => m_Scroll;

    private int Steps => Math.Max(0, m_Scroll.Content.Children.Count - 1);

    private float Step => Steps > 0 ? 1f / Steps : 0;

    public void RaisePrev() => Snap(m_Position - Step, m_GlideSeconds);

    public void RaiseNext() => Snap(m_Position + Step, m_GlideSeconds);

    public void RaiseTo(int target) => Snap(Step * target, 0);

    public void OnWheel(Vector2 notches)
    {
        // A touch pad sends many small parts of a notch.
        m_Notches += notches.X - notches.Y;
        var whole = MathF.Truncate(m_Notches);
        m_Notches -= whole;
        if (whole != 0)
            Snap(m_Position + Step * whole, m_GlideSeconds);
    }

    protected override void OnEnable()
    {
        m_Scroll.DragBegan.Listen(OnBeginDrag);
        m_Scroll.DragEnded.Listen(OnEndDrag);

        // The left end, unless the owner, which is shown first, has already chosen an item.
        Snap(m_Position, 0);
    }

    protected override void OnDisable()
    {
        m_Scroll.DragBegan.Unlisten(OnBeginDrag);
        m_Scroll.DragEnded.Unlisten(OnEndDrag);
        m_Position = 0;
    }

    private void OnBeginDrag()
    {
        m_Glide?.Stop();
        m_DragStart = m_Scroll.NormalizedPosition;
    }

    private void OnEndDrag()
    {
        var position = m_Scroll.NormalizedPosition;
        Snap(position + (position - m_DragStart) * CARRY, m_GlideSeconds);
    }

    private void Snap(float position, float seconds)
    {
        if (!horizontal)
            return;

        var fromRight = (int)MathF.Round((1 - Math.Clamp(position, 0, 1)) * Steps, MidpointRounding.ToEven);
        var fromLeft = Steps - fromRight;
        selectedIndex = inverse ? fromRight : fromLeft;
        m_Position = fromLeft * Step;
        m_LeftArrow?.Active = fromLeft > 0;
        m_RightArrow?.Active = fromRight > 0;
        GlideTo(m_Position, seconds);
        OnSelect.Raise(selectedIndex);
    }

    private void GlideTo(float target, float seconds)
    {
        var from = m_Scroll.NormalizedPosition;
        m_Glide?.Stop();
        m_Scroll.NormalizedPosition = target;
        if (seconds > 0)
            m_Glide = Node.Tween(seconds, t => m_Scroll.NormalizedPosition = float.Lerp(from, target, t));
    }
}
