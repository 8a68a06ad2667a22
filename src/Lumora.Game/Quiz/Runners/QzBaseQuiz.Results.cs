using Newtonsoft.Json.Linq;
using QzGamekit.Game;

namespace QzGamekit.Quiz;

// What a play leaves behind: a stamp for each answer, the sheet's progress, coins, and the statistic for the backend.
public abstract partial class QzBaseQuiz
{
    public const int STARS_TO_PASS = 2;

    private const int MOST_STARS = 3;

    private JArray m_Stats = [];
    private double m_Usage;

    /// <summary>The stars of this play's stored result; 0 while it has none.</summary>
    public int StarsEarned { get; private set; }

    /// <summary>The coins that this play's result brought.</summary>
    public int CoinsEarned { get; private set; }

    /// <summary>Single precision and ties to even, as in every stored result.</summary>
    public static int Stars(int score, float count) => count > 0 ? (int)Math.Round(score / count * MOST_STARS) : 0;

    /// <summary>Whether that many stars open the next sheet.</summary>
    protected bool Passes(int stars) => stars >= STARS_TO_PASS || m_TestType == QuizRecord.PRE_TEST;

    /// <summary>Closes the question to further answers.</summary>
    /// <returns>The milliseconds that it took; nothing when it was closed already.</returns>
    protected double? TakeAnswer()
    {
        if (m_Blocking)
            return null;
        m_Blocking = true;
        var usage = Stage.Clock.GetElapsedTime(m_StartTime).TotalMilliseconds;
        m_Usage += usage;
        return usage;
    }

    protected void Stamp(string? value, double usage, bool correct)
    {
        var kind = BoundKind;
        QuizDocID = QuizRecord.StampID(QuizRecord.DocID(m_Quiz), m_Index + 1);
        var stamp = new JObject { ["id"] = QuizDocID };
        foreach (var key in (string[])["type", "title", "description", "image"])
            stamp[key] = m_Question.Text(key);
        stamp["answer"] = kind is null ? "" : kind.StampAnswer;
        stamp["value"] = kind is null ? value : kind.StampValue;
        stamp["usage"] = usage;
        stamp["correct"] = correct;
        AddToStamp(stamp);
        stamp["why"] = m_Question.Text("why");
        m_Stats.Add(stamp);
    }

    protected virtual void AddToStamp(JObject stamp) { }

    /// <summary>Stores the result and queues its statistic. Both are on disk when this returns.</summary>
    /// <param name="pre">The sheet is its map's pre-test sheet.</param>
    protected void SaveResult(int stars, bool pre)
    {
        StarsEarned = stars;
        var (sheet, avatar) = (QuizRecord.DocID(m_Quiz), QzPrefs.GetAvatarID());
        var next = m_NextQuiz is not null && Passes(stars) ? QuizRecord.DocID(m_NextQuiz) : null;
        var stored = QzQuiz.StoredResults(MapID)[sheet] as JObject;
        CoinsEarned = Math.Max(0, stars - (stored.Int("score") ?? 0));
        var statistic = new StatisticRecord
        {
            sheet = sheet,
            map = MapID,
            score = stars,
            usage = m_Usage,
            createdAt = Stage.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
            questions = m_Stats,
            avatar = avatar,
            pre = pre,
            why = (string?)(m_Quiz["why"] as JValue),
            level = m_Quiz.Text("level"),
            type = m_Quiz.Text("type"),
            next = next,
            nextType = QuizRecord.TestType(m_NextQuiz),
            testType = m_TestType,
            coins = CoinsEarned,
        };

        // Each on its own, so that a file which cannot be written costs neither the other nor the result screen.
        QzServerLog.Guard($"{Reporter}::Save", () => QzFirebaseTaskDispatcher.AddWhenPossible(QzFirebaseTasks.AddStatistic, statistic));
        QzServerLog.Guard($"{Reporter}::SaveLocal", () => SaveLocal(MapID, sheet, avatar, stars, next, m_TestType));
    }

    protected void RaiseStars(int stars) => (stars switch
    {
        1 => stateEvents.oneStar,
        2 => stateEvents.twoStar,
        3 => stateEvents.threeStar,
        _ => null,
    })?.Raise();

    /// <summary>Keeps the best result, and pays a coin for each star above the one before.</summary>
    private void SaveLocal(string map, string sheet, string avatar, int score, string? next, string nextType)
    {
        var results = QzQuiz.StoredResults(map);
        var stored = results[sheet] as JObject;
        if (stored is null || score > (stored.Int("score") ?? 0))
        {
            results[sheet] = new JObject { ["isActive"] = true, ["avatar"] = avatar, ["score"] = score };
            QzPrefs.SetMapSheets(map, results, higherScoreFilter: false);
            QzPrefs.SetCoin(QzPrefs.GetCoin() + CoinsEarned);
        }

        if (next is not null && nextType != QuizRecord.POST_TEST)
            QzQuiz.UnlockNextLocal(map, next);
        QzPrefs.Save();
        WorldRaiseUpdate();
    }
}
