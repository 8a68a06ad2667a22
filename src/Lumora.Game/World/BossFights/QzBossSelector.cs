using System.Globalization;
using Newtonsoft.Json.Linq;
using QzGamekit.Quiz;

namespace QzGamekit.Game;

/// <summary>Lists the boss fights that the store holds, one row for each map that has one.</summary>
public sealed class QzBossSelector : Component
{
    public const string MODEL_HOLDER = "model";

    /// <summary>Gives the boss model for a fight sheet's id.</summary>
    public required Func<string, Template?> m_Templates;

    /// <summary>The first child of its content is the row template.</summary>
    public required QzScrollPicker m_Picker;

    /// <summary>In the order of the map list.</summary>
    public static List<BossFightEntry> StoredFights()
    {
        List<BossFightEntry> entries = [];
        QzServerLog.Guard("QzBossSelector::RaiseUpdate", () => entries =
        [
            .. from map in QzPrefs.GetMapIDList()
               let fight = QzPrefs.HasMapFight(map) ? QzPrefs.GetMapFight(map) : null
               where fight is not null
               select new BossFightEntry(map, fight),
        ]);
        return entries;
    }

    public static bool GetUnlocked(string map, JObject? sheets) => IsFinal(map) ? IsClearAll() : sheets?["pre"] is not null;

    /// <summary>Whether every fight is won but the final one, which could otherwise never open.</summary>
    public static bool IsClearAll() => StoredFights().TrueForAll(entry => IsFinal(entry.map) || StarsOf(ResultOf(entry)) > 0);

    public void RaiseUpdate()
    {
        if (StoredFights() is not [_, ..] entries)
            return;
        QzRows.Rebind(m_Picker.ScrollView.Content, entries, (row, entry) =>
        {
            var (fight, result) = (entry.fight, ResultOf(entry));
            QzBaseQuiz.PlaceModel(FindTemplate, row.Find(MODEL_HOLDER), QuizRecord.DocID(fight));
            BindData(row.Require<QzBossSelectorItem>(), entry.map, fight,
                fight.Text("title"), fight.Text("description"), result.Text("avatar"), StarsOf(result));
        });
    }

    public Template? FindTemplate(string id) => m_Templates(id);

    private static void BindData(
        QzBossSelectorItem item, string map, JToken quiz, string title, string description, string playerAvatarId, int playerScore)
    {
        (item.Quiz, item.Title, item.Description, item.Avatar, item.Score) = (quiz, title, description, playerAvatarId, playerScore);
        item.IsFinal = IsFinal(map);
        (GetUnlocked(map, QzQuiz.StoredResults(map)) ? item.stateEvents.onUnlocked : item.stateEvents.onLocked).Raise();
    }

    private static bool IsFinal(string map) => map == QzKit.Settings.Product.FinalFightMapId;

    private static JObject? ResultOf(BossFightEntry entry) => QzQuiz.StoredResults(entry.map)[QuizRecord.DocID(entry.fight)] as JObject;

    private static int StarsOf(JObject? result) =>
        int.TryParse(result.Text("score"), CultureInfo.InvariantCulture, out var stars) ? stars : 0;

    public sealed record BossFightEntry(string map, JObject fight);
}
