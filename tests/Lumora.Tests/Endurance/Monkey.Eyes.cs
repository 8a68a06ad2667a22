using QzGamekit.Quiz;

namespace Lumora.Tests.Endurance;

// What the monkey sees: the screens that are open, and the controls that a press would land on.
internal sealed partial class Monkey
{
    private readonly Dictionary<string, int> _tried = [];

    private IEnumerable<Node> Shown => Stage.Window.SelfAndDescendants(activeOnly: true);

    private QzBaseQuiz? Runner => Stage.Window.FindAll<QzBaseQuiz>(activeOnly: true).FirstOrDefault();

    private static bool IsScreen(Node node) => node.Get<Modal>() is not null
        || node.Get<TutorialOverlay>() is not null
        || node.Parent?.Name is "pages" or "questions"
        || node.Name is "world" or "calculator" or "debug-console" or "notification";

    private static bool IsControl(Node node) =>
        node.Get<IPointerHandler>() is Component { Enabled: true } and not (Modal or Control { Interactable: false });

    private static string ScreenOf(Node? node) => node is null ? "" : IsScreen(node) ? node.Name : ScreenOf(node.Parent);

    /// <summary>The same for all the rows of a list and all the keys of a pad.</summary>
    private static string KindOf(Node node) =>
        $"{ScreenOf(node)}/{(node.Name.StartsWith("key-", StringComparison.Ordinal) ? "key" : node.Name.TrimEnd([.. "0123456789"]))}";

    /// <summary>Back to front.</summary>
    private IEnumerable<string> Screens() => Shown.Where(IsScreen).Select(node => node.Name);

    private List<Node> Controls() => [.. Shown.Where(IsControl).Where(_app.CanReach)];

    private Node? Reachable(string name) => _app.FindAll(name).LastOrDefault(node => IsControl(node) && _app.CanReach(node));

    /// <summary>A control in reach. The less its kind has been tried, the likelier it is.</summary>
    private Node? Curiosity()
    {
        var kind = Controls().GroupBy(KindOf)
            .MinBy(kind => -Math.Log(1 - _random.NextDouble()) * Math.Sqrt(1 + _tried.GetValueOrDefault(kind.Key)) * Reluctance(kind.Key));
        if (kind is null)
            return null;

        _tried[kind.Key] = _tried.GetValueOrDefault(kind.Key) + 1;
        return _random.Pick([.. kind]);
    }

    /// <summary>Leaving is so easy that it would never get far into anything.</summary>
    private static double Reluctance(string kind) => kind switch
    {
        _ when kind.EndsWith("/yes", StringComparison.Ordinal) || kind.EndsWith("/privacy-quit", StringComparison.Ordinal) => 6,
        _ when kind.EndsWith("/close", StringComparison.Ordinal) || kind.EndsWith("/leave", StringComparison.Ordinal) => 3,
        _ => 1,
    };
}
