namespace QzGamekit.Quiz;

/// <summary>The tools of a note board.</summary>
public enum RunCursors
{
    Default,
    PencilBlack,
    PencilRed,
    PencilGreen,
    Eraser,
    Hand,
}
