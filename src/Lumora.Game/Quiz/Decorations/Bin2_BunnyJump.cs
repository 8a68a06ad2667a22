namespace QzGamekit.Quiz;

/// <summary>Tells whether every place for a carrot is taken. The places are the nodes that show below it at first.</summary>
public sealed class Bin2_BunnyJump : Component
{
    public readonly Signal m_OnAllCarrotsEnter = new();
    public readonly Signal m_OnCarrotOut = new();

    private List<Node> binChildList = [];

    public void OnDropCheckBin() =>
        (binChildList.TrueForAll(place => place.Children.Count > 0) ? m_OnAllCarrotsEnter : m_OnCarrotOut).Raise();

    protected override void OnCreate() => binChildList = [.. Node.SelfAndDescendants(activeOnly: true)];
}
