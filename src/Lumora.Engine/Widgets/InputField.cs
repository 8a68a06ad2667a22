using System.Diagnostics.CodeAnalysis;

namespace Lumora.Engine.Widgets;

/// <summary>One line of text that the pupil types. It comes with its own node, and keeps inside that node's padding.</summary>
public sealed partial class InputField : Control, IKeyHandler, IUpdated
{
    private const int BlinkFrames = 32;

    private string _text = "";
    private long _caretMovedAt;
    private SKRectI? _typingArea;

    public InputField() => Line = Node.AddChild(new InputLine().Named("text").Fill());

    /// <summary>The font, size, colour and alignment of the text.</summary>
    public InputLine Line { get; }

    /// <summary>Setting it cuts it to the limit, puts the caret at the end and raises <see cref="Changed"/> when it differs.</summary>
    [AllowNull]
    public string Text
    {
        get => _text;
        set
        {
            var text = Limited((value ?? "").ReplaceLineEndings(" "));
            if (text != _text)
                Edit(text, text.Length);
        }
    }

    /// <summary>Shown faintly while the text is empty.</summary>
    public string Placeholder { get => Line.Placeholder; set => Line.Placeholder = value; }

    /// <summary>The most UTF-16 units that the text may have; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Given the text, the caret and a typed character, returns the character to insert, or '\0' to refuse it.</summary>
    public Func<string, int, char, char>? Validator { get; set; }

    /// <summary>Shows a dot for each character.</summary>
    public bool IsMasked
    {
        get;
        set
        {
            field = value;
            Edit(_text, Line.Caret);
        }
    }

    /// <summary>Whether typing goes here. A field that is locked for a while has the focus again afterwards.</summary>
    public bool IsFocused => Interactable && Stage.Input.Focus == this;

    public Signal<string> Changed { get; } = new();

    /// <summary>Enter was pressed.</summary>
    public Signal<string> Submitted { get; } = new();

    public void Focus()
    {
        if (!Interactable || !IsLive || IsFocused)
            return;

        (Stage.Input.Focus as InputField)?.Unfocus();
        Stage.Input.Focus = this;
        MoveCaret(_text.Length);
        StateChanged.Raise();
    }

    public void Unfocus()
    {
        if (Stage.Input.Focus != this)
            return;

        Stage.Input.Focus = null;
        ShowFocus();
        StateChanged.Raise();
    }

    public override void OnPress(Pointer pointer)
    {
        base.OnPress(pointer);
        if (!Interactable)
            return;

        var caret = Line.CaretAt(pointer.Position);
        Focus();
        MoveCaret(caret);
    }

    public void OnUpdate()
    {
        // A press that opened this field's panel and focused it in the same frame does not count as a press elsewhere.
        if (Stage.Input.WasPressed && !IsPressed && _caretMovedAt != Stage.Frame)
            Unfocus();

        ShowFocus();
    }

    protected override void OnDisable() => Unfocus();

    private void ShowFocus()
    {
        Line.ShowsCaret = IsFocused && (Stage.Frame - _caretMovedAt) / BlinkFrames % 2 == 0;

        SKRectI? area = IsFocused ? PixelsOf(Node.StageRect) : null;
        if (area != _typingArea)
            Stage.Host.SetTypingArea(_typingArea = area);
    }

    private SKRectI PixelsOf(Rect rect)
    {
        var (min, max) = (Stage.ToPixels(rect.Min), Stage.ToPixels(rect.Max));
        return SKRectI.Round(new SKRect(min.X, max.Y, max.X, min.Y));
    }
}
