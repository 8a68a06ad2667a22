namespace QzGamekit.Game;

/// <summary>The arrows at the ends of a horizontal scroll bar. Each goes when the bar has reached its end.</summary>
public sealed class ScrollArrow : Component
{
    public required Graphic left;
    public required Graphic right;
    public required Scrollbar scrollbar;

    public void OnValueChanged()
    {
        left.Enabled = scrollbar.Value > 0.001f;
        right.Enabled = scrollbar.Value < 0.999f;
    }

    protected override void OnEnable() => OnValueChanged();
}
