using QzGamekit.Quiz;
using QzGamekit.Quiz.DragDrop;

namespace Lumora.Screens.Quiz;

/// <summary>A screen's kinds as one: whichever shows the question raises these events and takes the submit.</summary>
public sealed class KindSet
{
    public KindSet(IReadOnlyList<KindPage> pages)
    {
        Kinds = [.. pages.Select(page => page.Root.Require<QzQuizKind>())];
        Cards = [.. pages.Select(page => page.Card)];
        foreach (var kind in Kinds)
        {
            kind.onLoad.Bind(() => Current = kind);
            kind.onLoad.Bind(Loaded.Raise);
            kind.onSubmitReady.Bind(Ready.Raise);
            kind.onSubmitReadyAndCannotDefense.Bind(ReadyAndCannotDefend.Raise);
            kind.onSubmitNotReady.Bind(NotReady.Raise);
            kind.onBeginDrag.Bind(DragBegan.Raise);
            kind.onEndDrag.Bind(DragEnded.Raise);
            kind.onDrop.Bind(Dropped.Raise);
            kind.onRemove.Bind(Removed.Raise);
        }
    }

    public IReadOnlyList<QzQuizKind> Kinds { get; }

    public IReadOnlyList<QuestionCard> Cards { get; }

    /// <summary>The kind that was bound last.</summary>
    public QzQuizKind? Current { get; private set; }

    /// <summary>Whether the current kind hands its answer in by a button. Drag and drop has targets of its own instead.</summary>
    public bool NeedsSubmit => Current is not (null or QzDragDropQuiz);

    /// <summary>A question is about to be shown, and has no answer yet.</summary>
    public Signal Loaded { get; } = new();

    public Signal Ready { get; } = new();

    /// <summary>Follows <see cref="Ready"/> in a duel while the pupil's hit points are full.</summary>
    public Signal ReadyAndCannotDefend { get; } = new();

    public Signal NotReady { get; } = new();

    public Signal DragBegan { get; } = new();

    public Signal DragEnded { get; } = new();

    public Signal Dropped { get; } = new();

    public Signal Removed { get; } = new();

    public T Of<T>() where T : QzQuizKind => Kinds.OfType<T>().Single();

    /// <param name="type">A question's "type".</param>
    public QzQuizKind? Named(string type) => Kinds.FirstOrDefault(kind => kind.Type == type);

    public void Attack() => Current?.RaiseAttack();

    public void Defend() => Current?.RaiseDefense();
}
