/*
 * Checks the pure rules that open levels and choose a level's prompt, with no app running.
 * Results_open_levels turns a compact map string into sections of sheets plus a table of results,
 * passes both to LevelRules.Unlock and writes the outcome back as one letter per level. The second
 * test feeds single sheets to PromptKey.
 */
using Newtonsoft.Json.Linq;
using QzGamekit.Game;

namespace Lumora.Tests.World;

public sealed class LevelRulesTests
{
    // A level is its kind (q ordinary, p stage, t tutorial, T tutorial stage), then its stars if it has a result,
    // then "+" if the backend opened it. A bar ends a section. Expected: o open, a open only by the backend, - locked.
    [Theory]
    [InlineData("q q q", "o--", 1)]
    [InlineData("q1 q q", "o--", 1)]
    [InlineData("q2 q q", "oo-", 2)]
    [InlineData("q1 q0+ q", "oa-", 1)]
    [InlineData("q1 q3+ q q", "oao-", 3)]
    [InlineData("q3 q2 | q q", "ooo-", 3)]
    [InlineData("q3 q1 | q q", "oo--", 2)]
    [InlineData("| q q", "o-", 1)]
    [InlineData("q3 | | q", "o-", 1)]
    [InlineData("q0 q2 p0+", "o--", 1)]
    [InlineData("q1 q1+ p", "oao", 3)]
    [InlineData("q1 p0 p", "ooo", 3)]
    [InlineData("p q", "o-", 1)]
    [InlineData("q t q T", "oo-o", 4)]
    [InlineData("t p", "o-", 1)]
    [InlineData("", "", null)]
    public void Results_open_levels(string map, string open, int? frontier)
    {
        var results = new JObject();
        var count = 0;
        // Sheet fills results and count as a side effect, so the ToList calls are needed: with
        // lazy queries, results would still be empty when HasValues is read below.
        var sections = map.Split('|')
            .Select(section => section.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Sheet).ToList()).ToList();

        var levels = LevelRules.Unlock(sections, results.HasValues ? results : null);

        Assert.Equal(open, string.Concat(levels.Select(level => level.Interactable ? 'o' : level.IsOpen ? 'a' : '-')));
        // Numbering runs on across the sections and does not restart at a bar.
        Assert.Equal(Enumerable.Range(1, count), levels.Select(level => level.LevelNum));
        Assert.Equal(frontier, LevelRules.Frontier(levels)?.LevelNum);

        JToken Sheet(string level)
        {
            var id = $"sheet-{++count}";
            // The second character is read as the stars, so a "+" needs a digit before it: "q0+"
            // gives score 0 and isActive true.
            if (level.Length > 1)
                results[id] = new JObject { ["score"] = level[1] - '0', ["isActive"] = level.EndsWith('+') };
            return new JObject
            {
                ["_docId"] = id,
                ["id"] = level[0] is 'p' or 'T' ? "post" : id,
                ["level"] = level[0] is 't' or 'T' ? "tutorial" : "easy",
            };
        }
    }

    /// <summary>
    /// The tutorial level outranks the title, as the "Pre-test" pair shows. Otherwise the title
    /// decides, whatever its case or hyphen, and an id of "pre" alone still gives the leaderboard.
    /// </summary>
    [Theory]
    [InlineData("tutorial", "fight", "boss", "", "fight-boss")]
    [InlineData("tutorial", "7", "boss", "", "post-boss")]
    [InlineData("tutorial", "3", "pair", "Pre-test", "pair")]
    [InlineData("easy", "1", "boss", "PRE test", "pretest")]
    [InlineData("hard", "post", "boss", "Post-test", "posttest")]
    [InlineData("easy", "pre", "boss", "Level 1", "leaderboard")]
    public void A_level_has_its_prompt(string level, string id, string type, string title, string key) =>
        Assert.Equal(key, LevelRules.PromptKey(new JObject { ["level"] = level, ["id"] = id, ["type"] = type, ["title"] = title }));
}
