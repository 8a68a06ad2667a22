using System.Globalization;
using Lumora.Classroom.Content.Pictures;

namespace Lumora.Classroom.Content.Questions;

/// <summary>Chooses how many chips stand side by side, so that the widest still fits a narrow screen.</summary>
internal static class ChipGrid
{
    private const int WidestOfThree = 3;
    private const int WidestOfTwo = 10;

    /// <summary>The game makes two columns of this height.</summary>
    private const double PictureHeight = 0.75;

    /// <summary>A column count, or else a relative height from which the game works one out.</summary>
    public static (int Columns, double Height) Of(Question question)
    {
        if (question.Choices is [BlankQuestions.DigitChips])
            return (4, 0);

        string[] chips = question.Kind switch
        {
            Kinds.DragDrop or Kinds.Placeholder => question.Choices,
            Kinds.Pair => [.. question.Choices, .. question.Answer.SelectMany(row => row[1..])],
            _ => [],
        };
        if (chips.Any(Picture.IsPath))
            return (0, PictureHeight);

        return chips.Select(Width).DefaultIfEmpty().Max() switch
        {
            0 or > WidestOfTwo => (1, 0),
            <= WidestOfThree when question.Kind == Kinds.Pair && chips.Length > 4 => (3, 0),
            _ => (2, 0),
        };
    }

    /// <summary>In characters; marks above and below a letter take no room, and a fraction stacks its parts.</summary>
    private static int Width(string chip) =>
        chip.Count(letter => char.GetUnicodeCategory(letter) != UnicodeCategory.NonSpacingMark)
        - 3 * chip.Count(letter => letter == '/');
}
