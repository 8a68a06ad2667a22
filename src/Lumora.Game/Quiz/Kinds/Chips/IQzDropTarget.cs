namespace QzGamekit.Quiz;

/// <summary>A place that chips are dropped on.</summary>
public interface IQzDropTarget<in TChip> : IHasNode
{
    bool IsLive { get; }

    bool CanDrop(TChip draggable) => true;

    void RaiseHover(bool hovering);

    void RaiseDrop(TChip draggable);
}
