namespace QzGamekit.Game;

// The board in a level's prompt.
public sealed partial class QzWorld
{
    public LeaderboardView? m_Leaderboard;

    /// <summary>Fills the board of the level that was tapped last, with everyone who has played it.</summary>
    public void BindLeaderboard() => QzServerLog.Guard("QzWorld::BindLeaderboard", () =>
    {
        if (m_Leaderboard is not { } view)
            return;
        if (m_Quiz is null)
        {
            view.Show(view.empty);
            return;
        }

        view.Describe(m_Quiz, unknownLevel: ("", 0));
        var (entries, names) = (view.ShowBoardOf(m_Quiz), QzPrefs.GetNames());
        QzRows.Rebind(view.board.Require<ScrollView>().Content, entries.Index(),
            (row, entry) => row.Require<QzBoardRow>().BindPlay(entry.Index + 1, entry.Item, names, isOwn: false));
    });
}
