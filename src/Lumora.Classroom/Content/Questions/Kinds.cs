namespace Lumora.Classroom.Content.Questions;

/// <summary>One way to ask about a drill; nothing when it does not suit what the drill makes up.</summary>
internal delegate Question? Mode(Deal deal);

/// <summary>The six kinds of question, and the modes of each. A mode listed twice comes up twice as often.</summary>
internal static class Kinds
{
    public const string DragDrop = "drag-drop";
    public const string Placeholder = "placeholder";
    public const string Pair = "pair";
    public const string NumberPicker = "number-picker";
    public const string NumberTyper = "number-typer";
    public const string DragSort = "drag-sort";

    /// <summary>In the order a pupil meets them.</summary>
    public static IReadOnlyList<string> All { get; } = [DragDrop, Placeholder, Pair, NumberPicker, NumberTyper, DragSort];

    public static Mode[] Modes(string kind) => kind switch
    {
        DragDrop =>
        [
            ChoiceQuestions.Answer, ChoiceQuestions.Term, ChoiceQuestions.Answer, ChoiceQuestions.TrueOrFalse,
            ChoiceQuestions.Answer, ChoiceQuestions.AnyGreater, ChoiceQuestions.Answer, ChoiceQuestions.EqualOrNot,
        ],
        Placeholder =>
        [
            BlankQuestions.Answer, BlankQuestions.Digits, BlankQuestions.TwoLines,
            BlankQuestions.Answer, BlankQuestions.Term,
        ],
        Pair =>
        [
            BinQuestions.Equal, BinQuestions.LessOrMore, BinQuestions.EqualWithStrays,
            BinQuestions.SomeOfMany, BinQuestions.OnlyGreater,
        ],
        NumberPicker =>
        [
            DigitQuestions.Dial, DigitQuestions.Compare, DigitQuestions.Dial,
            DigitQuestions.DialTheRest, DigitQuestions.DialFromAnywhere,
        ],
        NumberTyper => [DigitQuestions.Type, DigitQuestions.Type, DigitQuestions.TypeTheRest],
        DragSort => [OrderQuestions.Numbers, OrderQuestions.Terms, OrderQuestions.SomeNumbers, OrderQuestions.TermsFromFixedStart],
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
