/*
 * Runs the screen where the pupil chooses which leaderboard to open, and fills the board of a
 * single stage. Each enabling hides both boards and rebuilds the options from the stored maps.
 * Choosing a map refills the stage list; submitting binds the chosen stage and then swaps this
 * node for a board, or raises a warning and stays. The dropdowns are read by position: map option
 * n stands for maps[n - 1] and stage option n for stageList[n], so lists and options must change
 * together.
 */
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>Lets the pupil pick the class's board, or a map and one of its stages, and fills that stage's board.</summary>
public sealed class QzSelectLeaderboard : Component
{
    private const string OVERALL = "-- อันดับสูงสุดรวม --";
    private const string TUTORIAL_TITLE = "วิธีการเล่น";

    public required Node StageLabelObj;
    public required Node AllLeaderboardObj;
    public required Node ShowLeaderboardObj;
    public required Dropdown MapDropDown;
    public required Dropdown StageDropDown;
    public required LeaderboardView m_Leaderboard;

    /// <summary>The chosen stage has no board to show.</summary>
    public readonly Signal m_OnWarningMessageShow = new();
    public required QzBoardRow m_SelfRankItem;

    /// <summary>The maps that have an option, in the options' order after the first.</summary>
    private List<JToken> maps = [];
    private List<string> stageList = [];

    private string? ChosenStage => stageList.ElementAtOrDefault(StageDropDown.Value);

    /// <summary>Offers the maps that are switched on now. The pupil's choice stays, as far as it still exists.</summary>
    public void RaiseUpdateMaps()
    {
        // Read before the lists are replaced, since both ids are looked up by position. If a map
        // above option 3 is switched off, the chosen one is found again at index 1 and becomes
        // option 2.
        var (map, stage) = (MapOf(MapDropDown.Value), ChosenStage);
        maps = [.. QzPrefs.GetMaps(onlyActive: true)!.Where(map => !map.Text("title").Contains(TUTORIAL_TITLE, StringComparison.Ordinal))];
        MapDropDown.Options = [OVERALL, .. maps.Select(map => QzMapList.OneLine(map.Text("title")))];
        // A map that is gone gives -1, and so option 0, the overall board.
        MapDropDown.SetQuietly(maps.FindIndex(offered => offered.Text("_docId") == map) + 1);
        MapDropDownItemSelected();
        // Must follow the refill, which goes back to the first stage. A stage that is no longer
        // listed gives -1, which is raised to 0.
        StageDropDown.SetQuietly(Math.Max(0, stageList.IndexOf(stage ?? "")));
    }

    public void MapDropDownItemSelected()
    {
        SetStageListFromMap(MapDropDown.Value);
        StageLabelObj.Active = StageDropDown.Node.Active = MapDropDown.Value > 0;
    }

    public void SetStageListFromMap(int option)
    {
        var sheets = SheetsOf(option).ToList();
        stageList = sheets.ConvertAll(sheet => sheet.Text("_docId"));
        StageDropDown.Options =
            [.. sheets.Select((sheet, i) => FormattableString.Invariant($"ด่านที่ {i + 1} : {LevelRules.TitleOf(sheet)}"))];
        StageDropDown.SetQuietly(0);
    }

    public void LeaderBoardSubmit()
    {
        if (MapDropDown.Value > 0 && !TryBindChosenStage())
        {
            m_OnWarningMessageShow.Raise();
            return;
        }
        (MapDropDown.Value > 0 ? ShowLeaderboardObj : AllLeaderboardObj).Show();
        Node.Hide();
    }

    /// <summary>Brings the stage's board up to date, if it shows.</summary>
    public void RaiseReload()
    {
        if (ShowLeaderboardObj.Active)
            BindLeaderboard(ChosenStage);
    }

    /// <returns>Whether the sheet has a board.</returns>
    public bool BindLeaderboard(string? docId)
    {
        if (FindQuizDoc(docId) is not { } quiz)
        {
            m_Leaderboard.Show(m_Leaderboard.empty);
            return false;
        }

        m_Leaderboard.Describe(quiz, unknownLevel: (LevelRules.NORMAL, null));
        var (entries, names) = (m_Leaderboard.ShowBoardOf(quiz), QzPrefs.GetNames());
        // Entries without a score drop out before places are counted: if the second of three has
        // none, the third ranks 2.
        QzBoardRow.BindTopTen(m_Leaderboard.board, m_SelfRankItem, entries.Where(entry => entry.ContainsKey("score")),
            (row, rank, entry, isOwn) => row.BindPlay(rank, entry, names, isOwn));
        return entries.Count > 0;
    }

    public JToken? FindQuizDoc(string? docId) => SheetsOf(MapDropDown.Value).FirstOrDefault(sheet => sheet.Text("_docId") == docId);

    protected override void OnEnable()
    {
        AllLeaderboardObj.Hide();
        ShowLeaderboardObj.Hide();
        RaiseUpdateMaps();
    }

    private bool TryBindChosenStage()
    {
        try
        {
            // The options read "ด่านที่ 2 : title", so the part before the first colon is the
            // stage number alone.
            m_Leaderboard.captionText?.Text = $"{MapDropDown.Chosen}\n{StageDropDown.Chosen.Split(':')[0]}";
            return BindLeaderboard(ChosenStage);
        }
        catch (Exception e)
        {
            // A failure counts as having no board, so the submit warns and this screen stays open.
            QzLog.Log(e.Message);
            return false;
        }
    }

    /// <summary>
    /// Option 0 asks for index -1, which gives null and therefore no sheets.
    /// </summary>
    private string? MapOf(int option) => maps.ElementAtOrDefault(option - 1)?.Text("_docId");

    private IEnumerable<JToken> SheetsOf(int option) => MapOf(option) is { } map ? QzPrefs.PeekMapOutline(map).Sheets() : [];
}
