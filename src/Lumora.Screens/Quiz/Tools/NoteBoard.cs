namespace Lumora.Screens.Quiz;

/// <summary>Which of the two note boards a quiz screen opens.</summary>
public enum NoteBoard
{
    /// <summary>Keeps its strokes while it is closed.</summary>
    Quiz,

    /// <summary>Always opens blank.</summary>
    Duel,
}
