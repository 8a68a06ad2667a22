namespace Lumora.Testing;

// A name may be a path, such as "dialog-leave/yes": each step lies anywhere below the one before.
public partial class TestStage
{
    public bool IsShown(string name) => FindAll(name).Any();

    /// <summary>The foremost shown node of that name, once there is one.</summary>
    public Node Find(string name)
    {
        Until(() => IsShown(name), $"\"{name}\" is shown");
        return FindAll(name).Last();
    }

    /// <summary>The shown nodes of that name, back to front.</summary>
    public IEnumerable<Node> FindAll(string name) => name.Split('/').Aggregate(
        (IEnumerable<Node>)[Stage.Window],
        (within, step) => within.SelectMany(node => node.SelfAndDescendants(activeOnly: true)).Where(node => node.Name == step).Distinct());

    /// <summary>The texts of the shown labels, on the whole screen or below one node.</summary>
    public IEnumerable<string> Texts(Node? within = null) =>
        (within ?? Stage.Window).SelfAndDescendants(activeOnly: true).Select(TextOf).OfType<string>().Where(text => text.Length > 0);

    public bool Shows(string text) => Texts().Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>Whether a press in the middle of the node would land on it.</summary>
    public bool CanReach(Node node) => node.IsShown && Stage.Input.HitTest(Middle(node))?.IsWithin(node) == true;

    public static Vector2 Middle(Node node) => node.StageRect.Centre;

    private static string? TextOf(Node node) => node.Get<TextGraphic>()?.Text ?? node.Get<InputField>()?.Text;
}
