using Newtonsoft.Json.Linq;
using QzGamekit.Quiz;

namespace Lumora.Screens;

/// <summary>Every boss at every level, facing left. A sheet of no known level meets the boss at its strongest.</summary>
public static class BossTemplates
{
    private static readonly string[] Levels = ["easy", "normal", "hard", "post"];

    public static IReadOnlyList<Template> All { get; } =
    [
        .. from number in Enumerable.Range(1, Characters.BossCount)
           from level in Levels.Index()
           select new Template(QzBossModels.Name(number, level.Item), () => Build(number, level.Index + 1)),
    ];

    public static Template Of(JToken sheet) => QzBossModels.Choose(sheet, All)!;

    private static Node Build(int number, int strength)
    {
        var boss = Characters.Boss(number, Math.Min(strength, Characters.BossStrengths));
        boss.FacesLeft = true;
        return boss.Fill();
    }
}
