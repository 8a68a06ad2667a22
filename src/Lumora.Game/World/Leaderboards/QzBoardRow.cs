using System.Globalization;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

/// <summary>A row of any leaderboard. It fills those of "rank", "name", "score", "count", "usage" and "createdAt" that it has.</summary>
public sealed class QzBoardRow : Component
{
    private const int TOP_ROWS = 10;
    private const int STARS = 3;

    public readonly Signal<(int Rank, bool IsOwn)> onBound = new();

    /// <summary>Shows the first ten entries as they come, and the pupil's own in a row apart, however far down it is.</summary>
    public static void BindTopTen(Node board, QzBoardRow ownRow, IEnumerable<JObject> entries, Action<QzBoardRow, int, JObject, bool> bind)
    {
        var pupil = QzPrefs.GetStudentID();
        var ranked = entries.Select((entry, index) => (Rank: index + 1, Entry: entry, IsOwn: entry.Text("id") == pupil)).ToList();
        QzRows.Rebind(board.Find<ScrollView>()!.Content, ranked.Take(TOP_ROWS),
            (row, place) => bind(row.Require<QzBoardRow>(), place.Rank, place.Entry, place.IsOwn));

        var own = ranked.Find(place => place.IsOwn);
        ownRow.Node.Active = own.IsOwn;
        if (own.IsOwn)
            bind(ownRow, own.Rank, own.Entry, true);
    }

    /// <summary>Seconds, minutes or hours, whichever is the first to stay below sixty.</summary>
    public static string TimeUsed(double milliseconds)
    {
        var seconds = milliseconds / 1000;
        var (amount, unit) = seconds < 60 ? (seconds, "s") : seconds < 3600 ? (seconds / 60, "m") : (seconds / 3600, "h");
        return amount.ToString("N2", CultureInfo.CurrentCulture) + unit;
    }

    /// <summary>A pupil's place in the class.</summary>
    public void BindPupil(int rank, JObject entry, bool isOwn)
    {
        Write("score", Whole(entry["score"]));
        Write("count", Whole(entry["completed"]));
        Bind(rank, entry.Text("name"), isOwn);
    }

    /// <summary>A pupil's best play of a sheet.</summary>
    public void BindPlay(int rank, JObject entry, JObject? names, bool isOwn)
    {
        var score = Whole(entry["score"]);
        if (Node.Find("score")?.Find("stars") is { } stars)
        {
            for (var star = 1; star <= STARS; star++)
                stars.Find($"star{star}")?.Active = star <= score;
        }
        else
        {
            Write("score", score);
        }

        Write("usage", TimeUsed(Amount(entry["usage"]) ?? 0));
        Write("createdAt", Amount(entry["createdAt"]) is { } time
            ? QzRecords.LocalTime((long)time).ToString("dd/MM/yyyy\nHH:mm:ss", CultureInfo.InvariantCulture)
            : "");
        Bind(rank, names.Text(entry.Text("id")), isOwn);
    }

    private static long Whole(JToken? value) => value is JValue { Value: long number } ? number : 0;

    private static double? Amount(JToken? value) => value is JValue { Value: long or double } number ? (double)number : null;

    private void Bind(int rank, string name, bool isOwn)
    {
        Write("rank", rank);
        Write("name", name);
        onBound.Raise((rank, isOwn));
    }

    private void Write(string child, long number) => Write(child, number.ToString(CultureInfo.InvariantCulture));

    private void Write(string child, string text) => Node.Find(child)?.Find<Label>()?.Text = text;
}
