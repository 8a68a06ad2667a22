using Lumora.Classroom.Content.Pictures;

namespace Lumora.Classroom.Content.Questions;

/// <summary>A piece of mathematics with one answer, before it is decided how the pupil will give it.</summary>
/// <param name="Equation">True when the answer takes the place of its unknown.</param>
internal sealed record Problem(string Equation, Number Answer, string Hint)
{
    /// <summary>The words above the line with the unknown.</summary>
    public string Story { get; init; } = "";

    /// <summary>The line with the unknown: the equation, unless finding that is part of the task.</summary>
    public string Line { get; init; } = Equation;

    /// <summary>An expression or a picture that is worth the answer and fits on a chip, if there is one.</summary>
    public string Term { get; init; } = "";

    public string Image { get; init; } = "";

    public string HintImage { get; init; } = "";

    /// <summary>What the usual mistakes lead to.</summary>
    public Number[] Slips { get; init; } = [];

    public string Text => Formula.Lines(Story, Line);

    public string Solution => Formula.Fill(Equation, Answer);

    /// <summary>Whether the equation alone says it all.</summary>
    public bool IsBare => Text == Equation && Image.Length == 0;

    public bool IsPictured => Picture.IsPath(Term);

    /// <summary>The term, for places where a picture cannot stand.</summary>
    public string Written => IsPictured ? $"{Answer}" : Term;

    /// <summary>Work out an expression.</summary>
    public static Problem Of(string term, Number answer, string hint) =>
        new($"{term} = {Formula.Unknown}", answer, hint) { Term = term };

    /// <summary>Read an amount from a picture.</summary>
    public static Problem Seen(string picture, string story, Number answer, string hint) =>
        new($"ภาพนี้แสดง {Formula.Unknown}", answer, hint)
        {
            Story = story,
            Line = $"ตอบ {Formula.Unknown}",
            Image = picture,
            Term = picture,
        };

    /// <summary>The same problem told in words; its equation becomes the hint.</summary>
    public Problem InWords(string story, string unit) => this with
    {
        Story = story,
        Line = $"ตอบ {Formula.Unknown} {unit}",
        Term = "",
        Hint = Formula.Lines("เขียนเป็นประโยคสัญลักษณ์ได้ว่า", Equation),
    };

    /// <summary>The same problem with its hint picture in plain view.</summary>
    public Problem Shown() => this with { Image = HintImage, HintImage = "" };

    /// <summary>The same problem acted out in a picture, and always asked together with it.</summary>
    public Problem Acted(string story, string picture) => this with { Story = story, Image = picture, HintImage = "", Term = "" };

    /// <summary>Tempting answers, each different in value from the right one and from the others.</summary>
    public Number[] WrongAnswers(int count, Dice dice)
    {
        int[] near = Answer.Top > 30 ? [-10, -2, -1, 1, 2, 10] : [-2, -1, 1, 2];
        return [.. Slips.Concat(dice.Shuffle(near).Concat(Enumerable.Range(3, 2 * count)).Select(Answer.Nudge))
            .Where(number => number.IsTidy && number.Value != Answer.Value)
            .DistinctBy(number => number.Value)
            .Take(count)];
    }

    public Question Ask(string kind, string title) =>
        new(kind, title, Text) { Image = Image, Hint = Hint, HintImage = HintImage, Why = Solution };
}
