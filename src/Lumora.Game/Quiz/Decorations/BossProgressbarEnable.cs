namespace QzGamekit.Quiz;

/// <summary>Shows the variant of the boss's bar that carries the boss's number, as "Q-0007" does for "Q-0007-easy".</summary>
public sealed class BossProgressbarEnable : Component
{
    public required Node bossRoot;
    public required IReadOnlyList<Node> childs;

    public void CallBossProgress()
    {
        if (bossRoot.Children is not [var boss, ..])
            return;
        var key = KeyOf(boss);
        foreach (var variant in childs)
            variant.Active = KeyOf(variant) == key;
    }

    protected override void OnEnable() => After(0.01f, CallBossProgress);

    private static string KeyOf(Node node) => node.Name[2..6];
}
