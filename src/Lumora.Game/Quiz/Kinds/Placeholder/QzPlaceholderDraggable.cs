namespace QzGamekit.Quiz.Placeholder;

/// <summary>A chip of the fill-in-the-blank kind. It stays free when it is dropped, so it can fill several blanks.</summary>
public sealed class QzPlaceholderDraggable : QzChip<QzPlaceholderDraggable>;
