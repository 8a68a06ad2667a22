namespace QzGamekit.Quiz;

/// <summary>Each boss owns two consecutive children of this node, and one of the two is shown by chance.</summary>
public sealed class EnableChildRandom : Component
{
    private const int BOSSES = 15;

    /// <summary>The child that is shown.</summary>
    public int i;
    public required Node bossObject;

    public void OnEnableChild()
    {
        var number = QzBossModels.NumberOf(bossObject.Children[0].Name[..6]);
        if (number is < 1 or > BOSSES)
            return;
        i = 2 * (number - 1) + Stage.Random.Next(2);
        Node.Children[i].Show();
    }

    protected override void OnDisable() => Node.Children[i].Hide();
}
