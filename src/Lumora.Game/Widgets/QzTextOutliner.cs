namespace QzGamekit.Game;

/// <summary>A probe for tuning a formula label: it logs the label's text size in every frame, so no shipped screen carries it.</summary>
public sealed class QzTextOutliner : Component, IUpdated
{
    private FormulaLabel ui => Node.Require<FormulaLabel>();

    public void OnUpdate() => QzLog.Log(FormattableString.Invariant($"{ui.Size}"));
}
