namespace QzGamekit.Quiz.Pair;

/// <summary>A chip of the sorting kind. It is locked for as long as a bin holds it.</summary>
public sealed class QzPairDraggable : QzChip<QzPairDraggable>;
