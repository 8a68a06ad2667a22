namespace QzGamekit.Quiz;

/// <summary>A wheel or a cell: the place of one character of an answer.</summary>
public interface IQzSlot : IHasNode
{
    /// <summary>Empty while it shows nothing.</summary>
    string Text { get; }

    /// <summary>Whether the pupil may change it.</summary>
    bool IsOpen { get; }

    /// <summary>Whether the next typed character goes here.</summary>
    bool HasCursor { get; set; }

    /// <summary>Shows a character that the pupil typed, if it is one of its own.</summary>
    bool TryEnter(char letter);
}
