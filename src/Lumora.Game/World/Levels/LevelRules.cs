using Newtonsoft.Json.Linq;
using QzGamekit.Quiz;

namespace QzGamekit.Game;

/// <summary>Which levels of a map are open, and what kind of level a sheet is.</summary>
public static class LevelRules
{
    public const string NORMAL = "ปานกลาง";

    /// <summary>A pre-test, a post-test or a map's boss fight.</summary>
    public static bool IsStage(JToken quiz) => quiz.Text("id") is "pre" or "post" or "fight";

    public static bool IsBoss(JToken quiz) => quiz.Text("type") == "boss";

    public static bool IsTutorial(JToken quiz) => quiz.Text("level") == "tutorial";

    /// <summary>The levels in the order of play.</summary>
    /// <param name="results">The pupil's results, by sheet.</param>
    public static List<LevelState> Unlock(IEnumerable<IEnumerable<JToken>> sections, JObject? results)
    {
        var levels = new List<LevelState>();
        var allPlayed = true;
        foreach (var (section, sheets) in sections.Index())
        {
            foreach (var (position, quiz) in sheets.Index())
            {
                var result = results?[quiz.Text("_docId")] as JObject;
                var grade = result.Int("score") ?? 0;
                var active = result.Flag("isActive");
                var interactable = levels is [.., var before] && before.Section >= section - 1
                    && before.Grade >= QzBaseQuiz.STARS_TO_PASS;

                if (levels.Count == 0 || IsTutorial(quiz))
                    interactable = active = true;
                else if (IsStage(quiz))
                    interactable = active = allPlayed;

                allPlayed &= IsStage(quiz) || grade > 0;
                levels.Add(new LevelState(quiz, section, position, levels.Count + 1, grade, interactable, active));
            }
        }
        return levels;
    }

    /// <summary>The furthest level that the pupil's results have opened.</summary>
    public static LevelState? Frontier(IEnumerable<LevelState> levels) => levels.LastOrDefault(level => level.Interactable);

    /// <summary>What to call a sheet. A test's title is an English word that marks it as one, so its description stands in.</summary>
    public static string TitleOf(JToken quiz) =>
        PromptKey(quiz) is QuizRecord.PRE_TEST or QuizRecord.POST_TEST && quiz.Text("description") is { Length: > 0 } thai
            ? thai
            : quiz.Text("title");

    /// <summary>The word for a sheet's or a mission's "level", and its rank from 1 to 3; none for an unknown one.</summary>
    public static (string Name, int Rank)? Difficulty(string level) => level switch
    {
        "tutorial" => ("Tutorial", 1),
        "easy" => ("ง่าย", 1),
        "normal" => (NORMAL, 2),
        "hard" => ("ยาก", 3),
        _ => null,
    };

    /// <summary>The name of the prompt that introduces a level.</summary>
    public static string PromptKey(JToken quiz)
    {
        if (IsTutorial(quiz))
            return IsStage(quiz) ? quiz.Text("id") + "-boss" : IsBoss(quiz) ? "post-boss" : quiz.Text("type");
        return QuizRecord.TestType(quiz) is not QuizRecord.NO_TEST and var test ? test : QzWorld.LEADERBOARD_PROMPT;
    }
}
