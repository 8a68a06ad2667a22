namespace QzGamekit.Quiz;

/// <summary>
/// The slots that a question's answer needs, for wheels and cells alike: which are open, which are given, and what help
/// puts into them. In a template "x" is open, "r" is open and starts anywhere, and a digit or a point is given.
/// </summary>
public sealed class QzDigitLayout
{
    public const int SlotsPerGroup = 6;

    /// <param name="accepted">The first one decides between a number and a fraction.</param>
    /// <param name="canEnterPoint">Whether the pupil can put a point into an open slot.</param>
    /// <exception cref="QzQuestionException">The slots cannot be made to show any accepted answer.</exception>
    public QzDigitLayout(IReadOnlyList<string> accepted, string template, bool canEnterPoint)
    {
        IsFraction = QzDigitText.IsFraction(accepted[0]);

        // An answer written in another way, such as "1,200" beside "1200", must not add slots that spoil the others.
        var answers = accepted.Where(answer => QzDigitText.IsFraction(answer) == IsFraction).Select(QzDigitText.Split)
            .Where(answer => string.Concat(answer.Parts) is { Length: > 0 } letters && letters.All(IsDigitOrPoint)).ToList();
        if (answers.Count == 0)
            throw new QzQuestionException("answer is not a number");

        Lengths = [.. Enumerable.Range(0, 3).Select(part => answers.Select(answer => answer.Parts[part].Length).ToHashSet())];
        var lengths = Lengths.Select(part => part.Max()).ToList();
        if (lengths.Max() > SlotsPerGroup)
            throw new QzQuestionException("answer is too long");

        Holders = QzDigitText.Of(QzDigitText.Split(template.ToLowerInvariant()).Parts.Zip(lengths, Place));

        // Help follows one answer through all groups, and only one that still counts once every slot is filled.
        var reachable = answers.Where(answer => Padded(answer) is var shown
            && accepted.Contains(shown.Join(IsFraction))
            && string.Concat(Holders.Parts).Zip(string.Concat(shown.Parts), CanShow).All(can => can));
        Helps = GetHelps(reachable) ?? throw new QzQuestionException("answer does not fit its template");

        bool CanShow(char holder, char letter) => IsOpen(holder) ? letter != '.' || canEnterPoint : holder == letter;
    }

    public bool IsFraction { get; }

    /// <summary>The template's character for each slot that is shown.</summary>
    public QzDigitText Holders { get; }

    /// <summary>An accepted answer, with a character for each slot that is shown.</summary>
    public QzDigitText Helps { get; }

    /// <summary>For each group in reading order, how many characters the accepted answers write in it; 0 where one has none.</summary>
    public IReadOnlyList<IReadOnlySet<int>> Lengths { get; }

    /// <summary>
    /// Whether each group holds as many characters, side by side, as some accepted answer writes in it. It does not tell
    /// whether they are the right ones.
    /// </summary>
    /// <param name="runs">For each group, how many characters stand together in it; none where an empty slot lies between.</param>
    public bool IsWritten(IEnumerable<int?> runs) => runs.Zip(Lengths).All(group => group.First is { } run && group.Second.Contains(run));

    public static bool IsOpen(char holder) => holder is 'x' or 'r';

    public static bool IsDigitOrPoint(char letter) => char.IsAsciiDigit(letter) || letter == '.';

    private static string Place(string template, int length) =>
        template.PadLeft(SlotsPerGroup, 'x')[(SlotsPerGroup - length)..SlotsPerGroup];

    /// <summary>Of the answers, the one that repeats most of the given characters; the later one on a tie.</summary>
    private QzDigitText? GetHelps(IEnumerable<QzDigitText> answers)
    {
        return answers.Reverse().MaxBy(answer => answer.Parts.Zip(Holders.Parts, Matches).Sum()) is { } best ? Padded(best) : null;

        static int Matches(string part, string holders) => part.Zip(holders[^part.Length..]).Count(pair => pair.First == pair.Second);
    }

    private QzDigitText Padded(QzDigitText answer) =>
        QzDigitText.Of(answer.Parts.Zip(Holders.Parts, (part, holders) => part.PadLeft(holders.Length, '0')));
}
