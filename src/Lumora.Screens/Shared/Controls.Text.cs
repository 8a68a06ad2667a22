using Lumora.Engine.Text;

namespace Lumora.Screens;

/// <summary>The parts that every screen is built from, in the game's look.</summary>
public static partial class Controls
{
    public static Label Title(string text = "", Align align = Align.Centre) =>
        new(text) { Size = Theme.TitleSize, Color = Theme.Ink, HorizontalAlign = align };

    /// <summary>One bold line, which shrinks and at last ends in an ellipsis when it does not fit.</summary>
    public static Label Caption(string text = "", float size = Theme.CaptionSize, Align align = Align.Centre) =>
        new(text) { Size = size, MinSize = size * 0.65f, Wrap = false, MaxLines = 1, Color = Theme.Ink, HorizontalAlign = align };

    public static Label Body(string text = "", Align align = Align.Centre) =>
        new(text) { Font = Font.Body, Size = Theme.BodySize, Color = Theme.Ink, HorizontalAlign = align };

    public static Label Note(string text = "", Align align = Align.Centre) =>
        new(text) { Font = Font.Body, Size = Theme.NoteSize, Color = Theme.SoftInk, HorizontalAlign = align };

    /// <summary>A line that stays readable on any picture: white within ink, unless told otherwise.</summary>
    public static Label Outlined(string text = "", float size = Theme.TitleSize, SKColor? color = null, SKColor? outline = null)
    {
        var label = Caption(text, size);
        label.Color = color ?? SKColors.White;
        label.OutlineColor = outline ?? Theme.Ink;
        label.OutlineWidth = 0.6f + size * 0.08f;
        return label;
    }

    /// <summary>A line written on a swatch's face.</summary>
    public static Label CaptionOn(Swatch swatch, string text = "", float size = Theme.CaptionSize) =>
        Outlined(text, size, swatch.Text, swatch.TextOutline);

    /// <param name="name">A file of assets/art/icons.</param>
    /// <param name="tint">For the white line icons.</param>
    public static Picture Icon(string name, float size = 24, SKColor? tint = null) =>
        new Picture($"icons/{name}") { Color = tint ?? SKColors.White }.Named("icon").Sized(size);
}
