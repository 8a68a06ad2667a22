using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>The class's ranking over all maps, in the order in which the backend keeps it.</summary>
public sealed class QzLeaderboard : Component
{
    /// <summary>Whether the button that opens the board shows.</summary>
    public bool m_Visible = true;
    public required View view;
    public required QzBoardRow m_SelfRankItem;

    public void RaiseReload() => Refresh();

    protected override void OnCreate() => view.open.Active = m_Visible;

    protected override void OnStart() => Refresh();

    private void Refresh()
    {
        var entries = (QzPrefs.HasLeaderboard ? QzPrefs.GetLeaderboard() : null)?.OfType<JObject>().ToList() ?? [];
        view.empty.Active = !(view.board.Active = entries.Count > 0);
        QzBoardRow.BindTopTen(view.board, m_SelfRankItem, entries, (row, rank, entry, isOwn) => row.BindPupil(rank, entry, isOwn));
    }

    /// <param name="board">Is or holds the scroll view of rows.</param>
    public sealed record View(Node open, Node board, Node empty);
}
