namespace Lumora.Classroom.Content.Questions;

/// <summary>
/// Questions answered on wheels or in typed cells. Their one choice is a template with a character for each place:
/// "x" is open, "r" is open and starts anywhere, and a digit or a point is given.
/// </summary>
internal static class DigitQuestions
{
    private const string DialTitle = "หมุนตัวเลขให้ได้คำตอบ";
    private const int LongestComparison = 23;

    public static Question Dial(Deal deal) => Open(deal.One(), Kinds.NumberPicker, DialTitle);

    public static Question Type(Deal deal) => Open(deal.One(), Kinds.NumberTyper, "พิมพ์คำตอบ");

    public static Question? DialTheRest(Deal deal) => PartlyGiven(deal.One(), Kinds.NumberPicker, "หมุนตัวเลขที่ยังขาดอยู่");

    public static Question? TypeTheRest(Deal deal) => PartlyGiven(deal.One(), Kinds.NumberTyper, "พิมพ์ตัวเลขที่ยังขาดอยู่");

    /// <summary>Only for several wheels: a single one would too often start on the answer.</summary>
    public static Question? DialFromAnywhere(Deal deal) => deal.One() is { Answer: { Notation: Notation.Whole, Top: >= 10 } } problem
        ? Ask(problem, Kinds.NumberPicker, DialTitle, Mask(problem.Answer.Digits, 'r'))
        : null;

    public static Question? Compare(Deal deal)
    {
        if (deal.Couple() is not var (left, right))
            return null;

        string Between(string other) => $"{left.Written} {Formula.Gap}{Formula.Unknown}{Formula.Gap} {other}";
        var line = Between(right.Written).Length > LongestComparison ? Between($"{right.Answer}") : Between(right.Written);
        var question = Comparison.Ask(Kinds.NumberPicker, "มากกว่า น้อยกว่า หรือเท่ากับ", line, left, right);
        return Sign(question, Comparison.Sign(left.Answer, right.Answer), "<", "=", ">") with
        {
            Hint = left.IsPictured ? "ด้านที่อ้ากว้างของเครื่องหมายหันไปหาจำนวนที่มากกว่า" : question.Hint,
        };
    }

    /// <summary>The wheel starts on a wrong sign, because the pupil must turn it before submitting.</summary>
    public static Question Sign(Question question, string answer, params string[] signs) =>
        question with { Answer = [[answer]], Choices = [.. signs.Where(sign => sign != answer)] };

    private static Question Open(Problem problem, string kind, string title)
    {
        var answer = problem.Answer;
        return answer.Notation switch
        {
            Notation.Whole => Ask(problem, kind, title),
            Notation.Decimal => Ask(problem, kind, title, Mask(answer.Digits)),
            Notation.Fraction when answer is { Top: < 10, Bottom: < 10 } =>
                Ask(problem, kind, title) with { Answer = [Equivalents(answer)] },
            _ => Ask(problem, kind, title, OverGivenDenominator(answer)),
        };
    }

    private static Question? PartlyGiven(Problem problem, string kind, string title)
    {
        var digits = problem.Answer.Digits;
        if (problem.Answer.Notation is Notation.Fraction or Notation.Mixed)
            return Ask(problem, kind, title, OverGivenDenominator(problem.Answer));

        return digits.Length < 3 ? null : Ask(problem, kind, title, digits[0] + Mask(digits[1..]));
    }

    private static Question Ask(Problem problem, string kind, string title, params string[] template) =>
        problem.Ask(kind, title) with { Answer = [[problem.Answer.Digits]], Choices = template };

    /// <summary>Every way to write the fraction with one digit above and one below: a pupil who reduces it is right too.</summary>
    private static string[] Equivalents(Number fraction) =>
    [
        .. from bottom in Enumerable.Range(1, 9)
           from top in Enumerable.Range(1, 9)
           where top * fraction.Bottom == fraction.Top * bottom
           orderby bottom != fraction.Bottom
           select Formula.Fraction(top, bottom),
    ];

    private static string OverGivenDenominator(Number fraction)
    {
        var bar = fraction.Digits.IndexOf('/', StringComparison.Ordinal);
        return Mask(fraction.Digits[..bar]) + fraction.Digits[bar..];
    }

    private static string Mask(string text, char open = 'x') =>
        string.Concat(text.Select(letter => char.IsAsciiDigit(letter) ? open : letter));
}
