/*
 * Draws a drop target with an icon and a caption, and keeps its look in step with whether it takes
 * chips. Open and Close set the target's state and text and then call Beckon, which alone chooses
 * the colours. The owner calls Beckon as drags begin and end, and listens to Target for the drop.
 */
using QzGamekit.Quiz.DragDrop;

namespace Lumora.Screens.Quiz;

/// <summary>The dashed frame of a drag-and-drop target. It lights up while a chip is carried.</summary>
internal sealed class DropZone : IHasNode
{
    private const float Radius = 18;

    private readonly string _caption;
    private readonly Swatch _swatch;
    private readonly Box _fill = new(SKColors.White, Radius);
    private readonly Outline _frame = new() { Radius = Radius - 4, Dash = 7, Thickness = 2.5f };
    private readonly Picture _icon;
    private readonly Label _label = Controls.Caption(size: 18);

    public DropZone(string icon, string caption, Swatch swatch)
    {
        (_caption, _swatch, _icon) = (caption, swatch, Controls.Icon(icon, 28));
        Node = Row(8, _frame.Floating().Fill(5), _icon, _label).With(_fill).With(Target);
        Open();
    }

    public Node Node { get; }

    public QzDroppable Target { get; } = new() { m_Scale = 1.03f };

    public void Open()
    {
        (Target.Enabled, _label.Text) = (true, _caption);
        Beckon(false);
    }

    /// <summary>Takes no chip until it is opened again, and says why.</summary>
    public void Close(string reason)
    {
        (Target.Enabled, _label.Text) = (false, reason);
        // Comes after the state is set, because Beckon reads it to choose the stone colours.
        Beckon(false);
    }

    public void Beckon(bool isLit)
    {
        var swatch = Target.Enabled ? _swatch : Theme.Stone;
        // A closed zone stays unlit even when a drag begins and the owner asks for light.
        isLit &= Target.Enabled;
        _fill.Color = isLit ? swatch.Face : swatch.Pale;
        _frame.Color = isLit ? SKColors.White : swatch.Face;
        _icon.Color = _label.Color = isLit ? SKColors.White : swatch.Edge;
    }
}
