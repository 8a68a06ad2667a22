namespace Lumora.Screens;

/// <summary>The avatars, the mascot and the bosses. A slot, level or number out of range gives the nearest there is.</summary>
public static class Characters
{
    public const int AvatarLevels = 5;
    public const int BossCount = 15;
    public const int BossStrengths = 3;

    /// <summary>The creature of each avatar group, by picture slot, counted from 0.</summary>
    public static IReadOnlyList<string> Creatures { get; } =
    [
        "fox", "cat", "elephant", "panda", "penguin", "frog", "owl", "tiger",
        "turtle", "buffalo", "monkey", "axolotl", "hedgehog", "unicorn", "dragon",
    ];

    public static FigureArt MascotArt => FigureArt.Load("mascot/bunny");

    public static Figure Avatar(int groupSlot, int level = 1) => Build("avatar", AvatarArt(groupSlot), Math.Max(1, level));

    /// <summary>An avatar's head, for round badges, chat icons and lists.</summary>
    public static Picture Portrait(int groupSlot, int level = 1) => new Picture(PortraitArt(groupSlot, level)).Named("portrait");

    public static Art PortraitArt(int groupSlot, int level = 1) =>
        AvatarArt(groupSlot).Portrait(Math.Clamp(level, 1, AvatarLevels));

    public static Figure Mascot() => Build("mascot", MascotArt, 1);

    /// <summary>Like every figure, a boss faces right until <see cref="Figure.FacesLeft"/> is set.</summary>
    public static Figure Boss(int number, int strength = 1) => Build("boss", BossArt(number), Math.Max(1, strength));

    public static FigureArt AvatarArt(int groupSlot) =>
        FigureArt.Load($"avatars/{Creatures[Math.Clamp(groupSlot, 0, Creatures.Count - 1)]}");

    public static FigureArt BossArt(int number) => FigureArt.Load($"bosses/boss-{Math.Clamp(number, 1, BossCount):00}");

    private static Figure Build(string name, FigureArt art, int level) =>
        new Figure(art, Motions.All) { Level = level }.Named(name);
}
