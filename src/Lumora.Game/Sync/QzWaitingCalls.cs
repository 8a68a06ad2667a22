using Newtonsoft.Json.Linq;
using static QzGamekit.QzFirebaseTasks;

namespace QzGamekit.Game;

/// <summary>
/// What the store shows of the coins, the owned avatars, the rewards and the worn avatar while the pupil's calls that change
/// them wait, whatever order the backend's word and the answers to those calls come in.
/// <list type="bullet">
/// <item>An untaken call, surely not carried out (it has not gone out, or every answer to it said that the backend stopped
/// before acting), lies on top of the backend's word.</item>
/// <item>From its sending until a read asked after its answer has come, the part that it changes stays as the pupil was
/// shown it: the backend's word meanwhile may or may not hold the call, and showing it would count the call twice or give it
/// back. A call sent without an answer stays so until it is answered, across restarts.</item>
/// <item>A call that can no longer be sent or answered, because a newer one took its place, is let go; when it may have been
/// carried out, as after an answer.</item>
/// <item>The parts that one call changes are let go together, once every read asked after its answer has come.</item>
/// <item>At sign-out and at a reset, what was shown is kept beside the queue for the calls that still wait, and a sign-in
/// again shows it until their answers, as play would have.</item>
/// </list>
/// </summary>
public static partial class QzWaitingCalls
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
            var (state, pupil) = (Stage.Current.Shared<State>(), PupilNow);
            if (state.Pupil != pupil)
                state.Forget(pupil);
            return state;
        }
    }

    private static (string Teacher, string Student) PupilNow => (QzPrefs.GetTeacherID(), QzPrefs.GetStudentID());

    /// <summary>Whether the backend turning the call down leaves the pupil without something that was bought.</summary>
    public static bool IsPurchase(string function) => function is BuyHint or BuyReward or BuyAvatar or BuyAvatarV2;

    /// <summary>Whether the call was made by the pupil who is signed in now.</summary>
    public static bool IsMine(QzFirebaseTask task) => PupilOf(task) == PupilNow;

    /// <summary>A point in the run's order of events: taken when a read of the backend's state is asked for.</summary>
    public static long Mark() => ++Current.Clock;

    /// <param name="askedAt">The <see cref="Mark"/> taken when the read was asked for: it holds every call answered before.</param>
    /// <param name="isSignIn">The store has been emptied: what stays as shown comes from what was kept at sign-out.</param>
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

    /// <summary>A read found nothing of these parts: it still answers for the calls answered before it was asked.</summary>
    /// <returns>What the store now shows differently.</returns>
    public static Part TakeNothing(Part parts, long askedAt)
    {
        var state = Current;
        var released = AllParts.Where(part => parts.HasFlag(part)).Aggregate(Part.None, (all, part) => all | Release(state, part, askedAt));
        return Show(state, released);
    }

    /// <summary>
    /// Whether the rewards must be fetched though their stamp has not changed: an answered call waits for them, or this run
    /// has not heard them yet and what is stored shows a call that may have been answered since they were.
    /// </summary>
    public static bool NeedsRewards()
    {
        var state = Current;
        return state.Answered.Any(answer => answer.Pupil == state.Pupil && answer.Awaiting.HasFlag(Part.Rewards))
            || (!state.Words.ContainsKey(Part.Rewards)
                && (QzPrefs.GetRewards().Records("stock").WithId(RewardStockRecord.PENDING) is not null
                    || QzFirebaseTaskDispatcher.Waiting([BuyReward, UseReward]).Count > 0));
    }

    public static void OnSending(QzFirebaseTask task)
    {
        if (PartsOf.ContainsKey(task.name))
            Stage.Current.Shared<Calls>().Add(task);
    }

    /// <summary>
    /// Whatever the answer, the parts that the call changes wait for a read asked after it: before, the backend's word may
    /// be older than the call, and after a refusal it is what puts the pupil right.
    /// </summary>
    /// <returns>The parts to read again; none for a call of another pupil, or one that changes nothing shown.</returns>
    public static Part OnAnswered(QzTaskAnswer answer) => AwaitRead(answer.Task);

    /// <summary>Holds the parts that the ended call changes until a read asked after now has come.</summary>
    /// <returns>The parts to read again; none for a call of another pupil, or one that changes nothing shown.</returns>
    private static Part AwaitRead(QzFirebaseTask task)
    {
        Stage.Current.Shared<Calls>().Remove(task.id);
        if (!PartsOf.TryGetValue(task.name, out var parts))
            return Part.None;

        // Kept for a pupil who is signing in meanwhile, whose read may have been asked before the call ended.
        var state = Current;
        state.Answered.Add(new Answer(PupilOf(task), task.id, ++state.Clock, parts));
        return IsMine(task) ? parts : Part.None;
    }

    /// <summary>
    /// The call is untaken, so the teacher's word shows beneath it until it goes out again; or the backend may
    /// have, and the call stays as shown until it is answered; or it will never go out again, and it is let go: as after an
    /// answer when it may have been carried out.
    /// </summary>
    /// <returns>What the store now shows differently, and the parts to read again.</returns>
    public static (Part Changed, Part Reread) OnFailed(QzTaskFailure failure)
    {
        var task = failure.Task;
        if (!failure.IsQueued && !failure.IsUntaken)
            return (Part.None, AwaitRead(task));

        Stage.Current.Shared<Calls>().Remove(task.id);
        if (!PartsOf.TryGetValue(task.name, out var parts) || !IsMine(task) || !failure.IsUntaken)
            return default;

        return (Show(Current, parts), Part.None);
    }

    /// <summary>The pupil's calls that change what is shown, and which parts must stay as they are shown.</summary>
    private static Waiting Look(State state)
    {
        var (onTop, holding, all) = (new List<QzFirebaseTask>(), new Dictionary<Part, HashSet<string>>(), new HashSet<string>());
        var sending = Stage.Current.Shared<Calls>();
        foreach (var task in QzFirebaseTaskDispatcher.Waiting(PartsOf.Keys))
        {
            all.Add(task.id);
            if (QzFirebaseTaskDispatcher.IsUntaken(task) && !sending.Has(task.id) && IsKnown(task))
                onTop.Add(task);
            else
                Hold(PartsOf[task.name], task.id);
        }

        foreach (var task in sending.Of(state.Pupil))
        {
            all.Add(task.id);
            Hold(PartsOf[task.name], task.id);
        }

        foreach (var answer in state.Answered.Where(answer => answer.Pupil == state.Pupil))
        {
            all.Add(answer.Id);
            Hold(answer.Parts, answer.Id);
        }

        return new Waiting([.. onTop.OrderBy(IdOf)], holding, all);

        void Hold(Part parts, string id)
        {
            foreach (var part in AllParts.Where(part => parts.HasFlag(part)))
            {
                if (!holding.TryGetValue(part, out var ids))
                    holding[part] = ids = [];
                ids.Add(id);
            }
        }
    }

    /// <summary>Writes what the store shows of the parts whose backend word is known and may be shown.</summary>
    private static Part Show(State state, Part parts)
    {
        var waiting = Look(state);
        var changed = Part.None;
        foreach (var part in AllParts.Where(part => parts.HasFlag(part) && !waiting.Holding.ContainsKey(part)))
        {
            if (state.Words.TryGetValue(part, out var word))
                changed |= Write(part, word.Value, waiting.OnTop.Where(task => PartsOf[task.name].HasFlag(part)), state);
        }

        return changed;
    }

    private static Part Take(Part part, JToken value, long askedAt, bool isSignIn)
    {
        var state = Current;
        if (state.Words.TryGetValue(part, out var known) && known.AskedAt > askedAt)
            return Part.None;

        state.Words[part] = new Word(value.DeepClone(), askedAt);
        var released = Release(state, part, askedAt);
        if (!isSignIn)
            return Show(state, part | released);

        return TakeSigningIn(state, part, value) | Show(state, released & ~part);
    }

    /// <summary>A read asked after these answers has come for the part; a call's parts are let go together, after the last.</summary>
    /// <returns>The parts of the calls that hold nothing any more.</returns>
    private static Part Release(State state, Part part, long askedAt)
    {
        var released = Part.None;
        foreach (var answer in state.Answered.Where(answer => answer.Pupil == state.Pupil && answer.At < askedAt))
        {
            answer.Awaiting &= ~part;
            if (answer.Awaiting == Part.None)
                released |= answer.Parts;
        }

        state.Answered.RemoveAll(answer => answer.Awaiting == Part.None);
        return released;
    }

    /// <summary>Signing in, the store has been emptied: a part that must stay as it was shown is what was kept at sign-out.</summary>
    private static Part TakeSigningIn(State state, Part part, JToken value)
    {
        var waiting = Look(state);
        if (waiting.Holding.TryGetValue(part, out var holding) && Kept(holding)?[part.ToString()] is { } shown
            && (shown.Type != JTokenType.Null || part == Part.Avatar))
            return Write(part, shown, [], state);

        return Write(part, value, waiting.OnTop.Where(task => PartsOf[task.name].HasFlag(part)), state);
    }

    private static (string? Teacher, string? Student) PupilOf(QzFirebaseTask task) =>
        PayloadOf(task) is var payload ? (payload.Text("teacher"), payload.Text("student")) : default;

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

    /// <summary>The pupil's calls that lie on top of the backend's word, and for each held part the calls that hold it.</summary>
    /// <param name="All">Every call of the pupil's that waits, to be sent or for a read after its answer.</param>
    private sealed record Waiting(List<QzFirebaseTask> OnTop, Dictionary<Part, HashSet<string>> Holding, HashSet<string> All);

    /// <summary>The backend's word on one part, and the mark at which it was asked for.</summary>
    private sealed record Word(JToken Value, long AskedAt);

    /// <summary>A call that was answered or let go, the parts that it changes, and those of them not yet read since.</summary>
    private sealed class Answer((string?, string?) pupil, string id, long at, Part parts)
    {
        public (string?, string?) Pupil { get; } = pupil;

        public string Id { get; } = id;

        public long At { get; } = at;

        public Part Parts { get; } = parts;

        public Part Awaiting { get; set; } = parts;
    }

    /// <summary>The calls of this run, whoever made them, that are on their way: an answer, or its lack, is still to come.</summary>
    private sealed class Calls
    {
        private readonly Dictionary<string, QzFirebaseTask> _sending = [];

        public void Add(QzFirebaseTask task) => _sending[task.id] = task;

        public void Remove(string id) => _sending.Remove(id);

        public bool Has(string id) => _sending.ContainsKey(id);

        public IEnumerable<QzFirebaseTask> Of((string?, string?) pupil) => _sending.Values.Where(task => PupilOf(task) == pupil);
    }

    private sealed class State
    {
        public (string?, string?) Pupil { get; private set; }

        public long Clock { get; set; }

        public Dictionary<Part, Word> Words { get; } = [];

        /// <summary>Every pupil's, until one of them signs in: a pupil signing in may have asked before an answer.</summary>
        public List<Answer> Answered { get; } = [];

        public void Forget((string, string) pupil)
        {
            Pupil = pupil;
            Words.Clear();
            if (QzPrefs.IsSignedIn)
                Answered.RemoveAll(answer => answer.Pupil != Pupil);
        }
    }
}
