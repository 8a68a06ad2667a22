using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>The places where duels are fought: a sky, a distance that drifts past, and the ground.</summary>
internal static class DuelLands
{
    private const float Width = 360;
    private const float GroundHeight = 70;
    private const float DriftPerSecond = 10;

    private static readonly Land Dusk = new("dusk", 0xFF46357F);
    private static readonly Land Cave = new("cave", 0xFF272B5A);
    private static readonly Land Forest = new("forest", 0xFF1F5244);
    private static readonly Land Ice = new("ice", 0xFF2B4488);
    private static readonly Land Sea = new("sea", 0xFF1B4F86);
    private static readonly Land Volcano = new("volcano", 0xFF38203A);

    /// <summary>The two haunts of each boss, in the order of their numbers.</summary>
    private static readonly Land[][] Haunts =
    [
        [Dusk, Cave], [Forest, Dusk], [Cave, Volcano], [Forest, Cave], [Sea, Ice],
        [Dusk, Ice], [Sea, Cave], [Volcano, Dusk], [Dusk, Volcano], [Ice, Cave],
        [Dusk, Forest], [Volcano, Cave], [Forest, Volcano], [Sea, Forest], [Cave, Dusk],
    ];

    public static SKColor UsualFloor => Dusk.Floor;

    /// <param name="boss">The boss's place, whose model decides the land.</param>
    /// <param name="floor">Lies beneath the questions, and takes the colour in which the land's ground ends.</param>
    public static EnableChildRandom Build(Node boss, Box floor) => new EnableChildRandom { bossObject = boss }.Named("lands")
        .Holding([.. Haunts.SelectMany(pair => pair).Select(land => Build(land, floor))]);

    private static Node Build(Land land, Box floor)
    {
        const float reach = Width / DriftPerSecond;
        var drift = new BackGroundTranslate { bg0 = Far(0), bg1 = Far(-Width), leftPos = -reach, rightPos = reach, unit = DriftPerSecond };
        var sky = Layer("sky");
        sky.IsSolid = true;

        var node = Group(land.Name,
            sky, drift.Named("far").Fill().Holding(drift.bg0, drift.bg1), Layer("ground").AlongBottom().High(GroundHeight));
        node.Hidden().Fill().Add(new OnEnableEvent()).m_OnEnable.Bind(() => floor.Color = land.Floor);
        return node;

        Picture Layer(string part) => new Picture($"duel/{land.Name}-{part}") { Fit = Picture.Fitting.Stretch }.Fill();

        Node Far(float x) => Layer("far").At(Anchor.Centre, x).Sized(Width, Arena.Height);
    }

    private sealed record Land(string Name, SKColor Floor);
}
