namespace QzGamekit.Quiz;

/// <summary>The place of one digit, or of the point, in a number.</summary>
public interface IQzDigitSlot : IQzSlot
{
    /// <summary>Makes it ready for a question: open, or closed on a given character.</summary>
    /// <param name="holder">Its character of the template.</param>
    void SetUp(char holder);

    /// <summary>Shows the right character, and closes.</summary>
    void Help(char answer);
}
