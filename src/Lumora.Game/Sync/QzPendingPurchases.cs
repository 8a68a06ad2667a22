using Newtonsoft.Json.Linq;
using static QzGamekit.QzFirebaseTasks;

namespace QzGamekit.Game;

/// <summary>
/// What the store shows of the coins, the owned avatars and the rewards: the backend's latest word with the pupil's
/// unsent purchases and uses on top. The queue on disk says what is unsent, so this holds across restarts; the backend's
/// word is kept for the run, and until it has come in this run the store holds what was shown before.
/// </summary>
public static partial class QzPendingPurchases
{
    /// <summary>What a call changes on the device before the backend has heard of it.</summary>
    private static readonly Dictionary<string, Part> PartsOf = new()
    {
        [BuyHint] = Part.Coins,
        [BuyReward] = Part.Coins | Part.Rewards,
        [UseReward] = Part.Rewards,
        [BuyAvatar] = Part.Coins | Part.Unlocks,
        [BuyAvatarV2] = Part.Coins | Part.Unlocks,
    };

    [Flags]
    public enum Part
    {
        None = 0,
        Coins = 1,
        Unlocks = 2,
        Rewards = 4,
    }

    private static State Current
    {
        get
        {
            var (state, pupil) = (Stage.Current.Shared<State>(), (QzPrefs.GetTeacherID(), QzPrefs.GetStudentID()));
            if (state.Pupil != pupil)
                state.Forget(pupil);
            return state;
        }
    }

    /// <summary>Whether the backend turning the call down leaves the pupil without something that was bought.</summary>
    public static bool IsPurchase(string function) => function is BuyHint or BuyReward or BuyAvatar or BuyAvatarV2;

    /// <summary>A point in the run's order of events: taken when a query of the backend's state goes out.</summary>
    public static long Mark() => ++Current.Clock;

    /// <summary>The coins that the backend holds.</summary>
    public static void TakeCoins(int coins)
    {
        var state = Current;
        state.Coins = coins;
        state.Hear(Part.Coins, ++state.Clock);
        Show(state, Part.Coins);
    }

    /// <summary>The avatars that the backend says the pupil owns.</summary>
    public static void TakeUnlocks(JObject unlocks)
    {
        var state = Current;
        state.Unlocks = (JObject)unlocks.DeepClone();
        state.Hear(Part.Unlocks, ++state.Clock);
        Show(state, Part.Unlocks);
    }

    /// <param name="askedAt">The <see cref="Mark"/> taken when the rewards were asked for: they hold what came before it.</param>
    public static void TakeRewards(JToken rewards, long askedAt)
    {
        var state = Current;
        state.Rewards = rewards.DeepClone() as JObject;
        if (state.Rewards is null)
            QzPrefs.SetRewards(rewards);
        state.Hear(Part.Rewards, askedAt);
        Show(state, Part.Rewards);
    }

    /// <summary>
    /// Whether the rewards must be fetched though their stamp has not changed: this run has not heard them yet, and what is
    /// stored shows a call that may have been answered since they were.
    /// </summary>
    public static bool NeedsRewards()
    {
        var state = Current;
        return state.Rewards is null && (QzPrefs.GetRewards().Records("stock").WithId(RewardStockRecord.PENDING) is not null
            || QzFirebaseTaskDispatcher.Waiting([BuyReward, UseReward]).Count > 0);
    }

    public static void OnSending(QzFirebaseTask task)
    {
        if (PartsOf.ContainsKey(task.name) && IsMine(task))
        {
            var state = Current;
            state.Sent[task.id] = ++state.Clock;
        }
    }

    /// <summary>
    /// A call that the backend took stays on top until the backend's state has been heard since it was sent. One that it
    /// refused goes at once, and so does one that it had taken before: what has been heard since then holds it.
    /// </summary>
    /// <returns>What the store now shows differently.</returns>
    public static Part OnAnswered(QzTaskAnswer answer)
    {
        var task = answer.Task;
        if (!PartsOf.TryGetValue(task.name, out var parts) || !IsMine(task))
            return Part.None;

        var state = Current;
        var sentAt = state.Sent.Remove(task.id, out var mark) ? mark : state.Clock;
        if (!answer.IsRefused && !answer.IsRepeat)
            state.Applied.Add(new Applied(task, sentAt, parts & ~state.HeardSince(sentAt)));
        state.Applied.RemoveAll(applied => applied.Parts == Part.None);
        return Show(state, parts);
    }

    private static bool IsMine(QzFirebaseTask task) =>
        PayloadOf(task) is var payload && payload.Text("teacher") == QzPrefs.GetTeacherID() && payload.Text("student") == QzPrefs.GetStudentID();

    /// <summary>Writes what the store shows of the parts whose backend state is known.</summary>
    private static Part Show(State state, Part parts)
    {
        var effects = state.Applied.Select(applied => (applied.Task, applied.Parts))
            .Concat(QzFirebaseTaskDispatcher.Waiting(PartsOf.Keys).Select(task => (Task: task, Parts: PartsOf[task.name])))
            .OrderBy(effect => IdOf(effect.Task))
            .ToList();
        var changed = Part.None;
        if (parts.HasFlag(Part.Coins) && state.Coins is { } coins)
        {
            var shown = Only(Part.Coins).Aggregate(coins, (left, task) => Math.Max(0, left - PriceOf(task, state)));
            if (shown != QzPrefs.GetCoin())
            {
                QzPrefs.SetCoin(shown);
                changed |= Part.Coins;
            }
        }

        if (parts.HasFlag(Part.Unlocks) && state.Unlocks is { } unlocks)
            changed |= Write(Part.Unlocks, Unlock(unlocks, Only(Part.Unlocks)), QzPrefs.GetAvatarUnlocks(), QzPrefs.SetAvatarUnlocks);

        if (parts.HasFlag(Part.Rewards) && state.Rewards is { } rewards)
            changed |= Write(Part.Rewards, Stock(rewards, Only(Part.Rewards)), QzPrefs.GetRewards(), QzPrefs.SetRewards);

        return changed;

        IEnumerable<QzFirebaseTask> Only(Part part) => effects.Where(effect => effect.Parts.HasFlag(part)).Select(effect => effect.Task);

        static Part Write(Part part, JObject shown, JObject? stored, Action<JToken> set)
        {
            if (JToken.DeepEquals(shown, stored))
                return Part.None;

            set(shown);
            return part;
        }
    }

    private static long IdOf(QzFirebaseTask task) => long.TryParse(task.id, out var id) ? id : 0;

    private static JObject PayloadOf(QzFirebaseTask task)
    {
        try
        {
            return Lumora.Services.JsonText.ParseObject(task.json);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return [];
        }
    }

    private sealed class Applied(QzFirebaseTask task, long sentAt, Part parts)
    {
        public QzFirebaseTask Task { get; } = task;

        public long SentAt { get; } = sentAt;

        /// <summary>The parts whose backend state has not been heard since.</summary>
        public Part Parts { get; set; } = parts;
    }

    private sealed class State
    {
        private readonly long[] _heard = new long[3];

        public (string, string) Pupil { get; private set; }

        public long Clock { get; set; }

        public int? Coins { get; set; }

        public JObject? Unlocks { get; set; }

        public JObject? Rewards { get; set; }

        /// <summary>The mark at which each call of this pupil went out.</summary>
        public Dictionary<string, long> Sent { get; } = [];

        /// <summary>Calls that the backend took, whose effect has not been heard back yet.</summary>
        public List<Applied> Applied { get; } = [];

        public void Forget((string, string) pupil)
        {
            (Pupil, Coins, Unlocks, Rewards) = (pupil, null, null, null);
            Array.Clear(_heard);
            Sent.Clear();
            Applied.Clear();
        }

        /// <summary>The backend's state of that part, as it stood at the mark, has come.</summary>
        public void Hear(Part part, long mark)
        {
            var index = Index(part);
            _heard[index] = Math.Max(_heard[index], mark);
            foreach (var applied in Applied.Where(applied => applied.SentAt < mark))
                applied.Parts &= ~part;
            Applied.RemoveAll(applied => applied.Parts == Part.None);
        }

        /// <summary>The parts whose backend state has come from after the mark.</summary>
        public Part HeardSince(long mark) =>
            new[] { Part.Coins, Part.Unlocks, Part.Rewards }.Where(part => _heard[Index(part)] > mark).Aggregate(Part.None, (all, part) => all | part);

        private static int Index(Part part) => part switch
        {
            Part.Coins => 0,
            Part.Unlocks => 1,
            _ => 2,
        };
    }
}
