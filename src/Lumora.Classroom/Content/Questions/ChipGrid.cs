using System.Globalization;
using Lumora.Classroom.Content.Pictures;

namespace Lumora.Classroom.Content.Questions;

/// <summary>Chooses how many chips stand side by side, so that the widest still fits a narrow screen.</summary>
internal static class ChipGrid
{
    private const int WidestOfThree = 3;
    private const int WidestOfTwo = 10;

    public static int Columns(Question question)
    {
        if (question.Choices is [BlankQuestions.DigitChips])
            return 4;

        var members = question.Kind == Kinds.Pair ? question.Answer.SelectMany(row => row[1..]) : [];
        string[] chips = [.. question.Choices, .. members];
        return chips.Select(Width).DefaultIfEmpty().Max() switch
        {
            > WidestOfTwo => 1,
            <= WidestOfThree when question.Kind != Kinds.DragDrop && (question.Limit ?? chips.Length) is 3 or > 4 => 3,
            _ => 2,
        };
    }

    /// <summary>In characters; marks above and below a letter take no room, and a fraction about half of its text.</summary>
    private static int Width(string chip) => Picture.IsPath(chip)
        ? WidestOfTwo
        : chip.Count(letter => char.GetUnicodeCategory(letter) != UnicodeCategory.NonSpacingMark) - 3 * chip.Count(letter => letter == '/');
}
