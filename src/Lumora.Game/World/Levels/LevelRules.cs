using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>Which levels of a map are open, and what kind of level a sheet is.</summary>
public static class LevelRules
{
    private const int StarsToGoOn = 2;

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
                var interactable = levels is [.., var before] && before.Section >= section - 1 && before.Grade >= StarsToGoOn;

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
        PromptKey(quiz) is "pretest" or "posttest" && quiz.Text("description") is { Length: > 0 } thai ? thai : quiz.Text("title");

    /// <summary>The name of the prompt that introduces a level.</summary>
    public static string PromptKey(JToken quiz)
    {
        if (IsTutorial(quiz))
            return IsStage(quiz) ? quiz.Text("id") + "-boss" : IsBoss(quiz) ? "post-boss" : quiz.Text("type");
        var title = string.Concat(quiz.Text("title").ToLowerInvariant().Where(letter => letter is not ('-' or ' ')));
        return title is "pretest" or "posttest" ? title : QzWorld.LEADERBOARD_PROMPT;
    }
}
