namespace Lumora.Classroom.Content.Questions;

/// <summary>The wording shared by questions that weigh several terms against each other.</summary>
internal static class Comparison
{
    public static string Sign(Number left, Number right) => left.Value < right.Value ? "<" : left.Value > right.Value ? ">" : "=";

    public static string Hint(Problem example) => example.IsPictured
        ? Formula.Lines("ดูทีละภาพ", example.Hint)
        : Formula.Lines("หาค่าทีละข้อก่อนนะ เช่น", example.Solution);

    public static string Why(IEnumerable<Problem> problems) => Formula.Lines([.. problems.Select(problem => problem.Solution)]);

    public static string[] Terms(IEnumerable<Problem> problems) => [.. problems.Select(problem => problem.Term)];

    /// <summary>A question about several problems, with the first as the worked example in its hint.</summary>
    public static Question Ask(string kind, string title, string description, params Problem[] problems) =>
        new(kind, title, description) { Hint = Hint(problems[0]), Why = Why(problems) };
}
