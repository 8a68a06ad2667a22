using Newtonsoft.Json.Linq;
using static QzGamekit.QzFirebaseTasks;

namespace QzGamekit.Game;

/// <summary>
/// What the store shows of the coins, the owned avatars, the rewards and the worn avatar, whatever order the backend's
/// word and the answers to the pupil's calls come in. A call that has not gone out yet lies on top of the backend's word.
/// From its sending until a read asked after its answer has come, the part that it changes stays as the pupil was shown
/// it: the backend's word meanwhile may or may not hold the call, and showing it would count the call twice or give it
/// back. The queue on disk says what waits, so this holds across restarts, when nobody knows whether a call went out.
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
        [SelectAvatar] = Part.Avatar,
        [AddStatistic] = Part.Coins,
    };

    private static readonly Part[] AllParts = [Part.Coins, Part.Unlocks, Part.Rewards, Part.Avatar];

    [Flags]
    public enum Part
    {
        None = 0,
        Coins = 1,
        Unlocks = 2,
        Rewards = 4,
        Avatar = 8,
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

    /// <summary>The calls of this run, whoever made them: those not sent yet, and those sent and not answered.</summary>
    private static Calls Run => Stage.Current.Shared<Calls>();

    /// <summary>Whether the backend turning the call down leaves the pupil without something that was bought.</summary>
    public static bool IsPurchase(string function) => function is BuyHint or BuyReward or BuyAvatar or BuyAvatarV2;

    /// <summary>Whether the call was made by the pupil who is signed in now.</summary>
    public static bool IsMine(QzFirebaseTask task) =>
        PayloadOf(task) is var payload && payload.Text("teacher") == QzPrefs.GetTeacherID() && payload.Text("student") == QzPrefs.GetStudentID();

    /// <summary>A point in the run's order of events: taken when a read of the backend's state is asked for.</summary>
    public static long Mark() => ++Current.Clock;

    /// <param name="askedAt">The <see cref="Mark"/> taken when the read was asked for: it holds every call answered before.</param>
    /// <param name="isSignIn">The store holds nothing yet to keep as it was shown.</param>
    /// <returns>What the store now shows differently.</returns>
    public static Part TakeCoins(int coins, long askedAt, bool isSignIn = false) => Take(Part.Coins, coins, askedAt, isSignIn);

    /// <inheritdoc cref="TakeCoins"/>
    public static Part TakeAvatar(string? avatar, long askedAt, bool isSignIn = false) =>
        Take(Part.Avatar, avatar is null ? JValue.CreateNull() : avatar, askedAt, isSignIn);

    /// <inheritdoc cref="TakeCoins"/>
    public static Part TakeUnlocks(JObject unlocks, long askedAt, bool isSignIn = false) => Take(Part.Unlocks, unlocks, askedAt, isSignIn);

    /// <inheritdoc cref="TakeCoins"/>
    public static Part TakeRewards(JToken rewards, long askedAt, bool isSignIn = false)
    {
        if (rewards is JObject)
            return Take(Part.Rewards, rewards, askedAt, isSignIn);

        QzPrefs.SetRewards(rewards);
        return Part.Rewards;
    }

    /// <summary>
    /// Whether the rewards must be fetched though their stamp has not changed: an answered call waits for them, or this run
    /// has not heard them yet and what is stored shows a call that may have been answered since they were.
    /// </summary>
    public static bool NeedsRewards()
    {
        var state = Current;
        return state.Answered.Any(answer => answer.Awaiting.HasFlag(Part.Rewards)) || (!state.Words.ContainsKey(Part.Rewards)
            && (QzPrefs.GetRewards().Records("stock").WithId(RewardStockRecord.PENDING) is not null
                || QzFirebaseTaskDispatcher.Waiting([BuyReward, UseReward]).Count > 0));
    }

    public static void OnQueued(QzFirebaseTask task)
    {
        if (!PartsOf.ContainsKey(task.name))
            return;

        Run.Unsent.Add(task.id);
        if (task.name == AddStatistic)
            Run.Earned[task.id] = EarnedBy(PayloadOf(task));
    }

    public static void OnSending(QzFirebaseTask task)
    {
        if (!PartsOf.ContainsKey(task.name))
            return;

        Run.Unsent.Remove(task.id);
        Run.OnItsWay[task.id] = task;
    }

    /// <summary>
    /// Whatever the answer, the parts that the call changes wait for a read asked after it: before, the backend's word may
    /// be older than the call, and after a refusal it is what puts the pupil right.
    /// </summary>
    /// <returns>The parts to read again; none for a call of another pupil, or one that changes nothing shown.</returns>
    public static Part OnAnswered(QzTaskAnswer answer)
    {
        var task = answer.Task;
        Run.Unsent.Remove(task.id);
        Run.OnItsWay.Remove(task.id);
        Run.Earned.Remove(task.id);
        if (!PartsOf.TryGetValue(task.name, out var parts) || !IsMine(task))
            return Part.None;

        var state = Current;
        state.Answered.Add(new Answer(++state.Clock, parts));
        return parts;
    }

    /// <summary>Writes what the store shows of the parts whose backend word is known and may be shown.</summary>
    private static Part Show(State state, Part parts)
    {
        var waiting = QzFirebaseTaskDispatcher.Waiting(PartsOf.Keys);
        var unsent = waiting.Where(task => Run.Unsent.Contains(task.id)).OrderBy(IdOf).ToList();
        var held = waiting.Where(task => !Run.Unsent.Contains(task.id)).Concat(Run.OnItsWay.Values.Where(IsMine))
            .Select(task => PartsOf[task.name])
            .Concat(state.Answered.Select(answer => answer.Awaiting))
            .Aggregate(Part.None, (all, part) => all | part);
        var changed = Part.None;
        foreach (var part in AllParts.Where(part => parts.HasFlag(part) && !held.HasFlag(part)))
        {
            if (state.Words.TryGetValue(part, out var word))
                changed |= Write(part, word.Value, unsent.Where(task => PartsOf[task.name].HasFlag(part)), state);
        }

        return changed;
    }

    private static Part Take(Part part, JToken value, long askedAt, bool isSignIn)
    {
        var state = Current;
        if (state.Words.TryGetValue(part, out var known) && known.AskedAt > askedAt)
            return Part.None;

        state.Words[part] = new Word(value.DeepClone(), askedAt);
        foreach (var answer in state.Answered.Where(answer => answer.At < askedAt))
            answer.Awaiting &= ~part;
        state.Answered.RemoveAll(answer => answer.Awaiting == Part.None);

        // Signing in, the store has been emptied: there is nothing shown to keep, and any call may have been heard.
        if (!isSignIn)
            return Show(state, part);

        var unsent = QzFirebaseTaskDispatcher.Waiting(PartsOf.Keys).Where(task => Run.Unsent.Contains(task.id) && PartsOf[task.name].HasFlag(part));
        return Write(part, value, unsent.OrderBy(IdOf), state);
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

    /// <summary>The backend's word on one part, and the mark at which it was asked for.</summary>
    private sealed record Word(JToken Value, long AskedAt);

    /// <summary>A call of the pupil's that the backend has answered, and the parts not yet read since.</summary>
    private sealed class Answer(long at, Part awaiting)
    {
        public long At { get; } = at;

        public Part Awaiting { get; set; } = awaiting;
    }

    private sealed class Calls
    {
        /// <summary>Queued in this run and not sent yet: the backend's word cannot hold them.</summary>
        public HashSet<string> Unsent { get; } = [];

        /// <summary>Sent and not answered, also when a newer call of the same kind has taken their place on disk.</summary>
        public Dictionary<string, QzFirebaseTask> OnItsWay { get; } = [];

        /// <summary>The coins that a result waiting to be sent has earned.</summary>
        public Dictionary<string, int> Earned { get; } = [];
    }

    private sealed class State
    {
        public (string, string) Pupil { get; private set; }

        public long Clock { get; set; }

        public Dictionary<Part, Word> Words { get; } = [];

        public List<Answer> Answered { get; } = [];

        public void Forget((string, string) pupil)
        {
            Pupil = pupil;
            Words.Clear();
            Answered.Clear();
        }
    }
}
