namespace Lumora.Screens.Quiz;

/// <summary>The layouts of the six kinds of question, for the normal quiz and the duel alike.</summary>
public static class KindViews
{
    /// <summary>Adds every layout, hidden, to the host's area.</summary>
    public static KindSet Build(KindHost host) => new(
    [
        DragDropView.Build(host),
        PlaceholderView.Build(host),
        PairView.Build(host),
        NumberPickerView.Build(host),
        NumberTyperView.Build(host),
        DragSortView.Build(host),
    ]);
}
