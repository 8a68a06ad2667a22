namespace Lumora.Engine.Widgets;

/// <summary>A value along a horizontal track. When it is not interactable it serves as a bar.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float _value;

    public float Min { get; set => SetState(ref field, value); }

    public float Max { get; set => SetState(ref field, value); } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Setting it raises <see cref="Changed"/> when it differs.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (SetState(ref _value, Limit(value)))
                Changed.Raise(_value);
        }
    }

    /// <summary>The value from 0 to 1.</summary>
    public float Fraction => Max > Min ? Math.Clamp((_value - Min) / (Max - Min), 0, 1) : 0;

    /// <summary>Stretched from the left of its parent as far as the value.</summary>
    public Node? FillNode { get; set; }

    /// <summary>Moved along its parent, which is the track that the pointer is measured on.</summary>
    public Node? Handle { get; set; }

    public Signal<float> Changed { get; } = new();

    public Slider() => StateChanged.Bind(ShowValue);

    /// <summary>Shows a stored value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float value) => SetState(ref _value, Limit(value));

    public override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public bool WantsDrag(Pointer pointer) => Interactable;

    public void OnDragBegin(Pointer pointer) { }

    public void OnDrag(Pointer pointer)
    {
        var track = Handle?.Parent ?? Node;
        var span = track.Rect.Deflate(track.Padding);
        if (Interactable && span.Width > 0)
            Value = float.Lerp(Min, Max, (track.ToLocal(pointer.Position).X - span.Left) / span.Width);
    }

    public void OnDragEnd(Pointer pointer) { }

    private float Limit(float value) =>
        float.IsNaN(value) ? Min : Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max));

    private void ShowValue()
    {
        FillNode?.Anchored(Vector2.Zero, new Vector2(Fraction, 1));
        FillNode?.Active = Fraction > 0;
        Handle?.Anchored(new Vector2(Fraction, 0.5f), new Vector2(Fraction, 0.5f));
    }
}
