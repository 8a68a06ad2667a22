using Lumora.Engine.Platform;
using Lumora.Services;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Game;

// What the pupil was shown while calls waited, kept from a sign-out or a reset until the same pupil's next sign-in.
public static partial class QzWaitingCalls
{
    private const string CALLS = "calls";

    /// <summary>Where the last build kept it: in the pupil's own folder, which a reset empties.</summary>
    private static readonly string SHOWN = QzPrefs.VERSION + "CALLS:SHOWN:";

    /// <summary>Beside the queue, since it lives as long as the calls that it is kept for, which outlive a reset.</summary>
    private static string KeptFolder => Path.Combine(QzKit.DataFolder, typeof(QzFirebaseTask).FullName + ".shown");

    /// <summary>Keeps what the store shows of the parts that the pupil's waiting calls change, for a sign-in again.</summary>
    public static void Keep()
    {
        if (!QzPrefs.IsSignedIn)
            return;

        // What cannot be told is not kept: an older record may not stand in for it.
        var state = Current;
        var record = QzServerLog.Guard("QzWaitingCalls::Keep", () => RecordOf(state), null);

        // The run remembers it whatever the disk says, and the disk holds this sign-out's record or none.
        Stage.Current.Shared<KeptRecords>()[state.Pupil] = record;
        var file = KeptFile(state.Pupil);
        var isWritten = AtomicFile.Attempt(() =>
        {
            if (record is not null)
                QzEncryptor.WriteJson(file, record);
            else if (QzEncryptor.Exists(file))
                QzEncryptor.Delete(file);
        });
        AtomicFile.Attempt(() => QzJson.Delete(SHOWN));
        if (!isWritten && !AtomicFile.Attempt(() => QzEncryptor.Delete(file)) && QzEncryptor.Exists(file))
            QzLog.Log("What the waiting calls showed could be neither kept nor let go of.");
    }

    private static JObject? RecordOf(State state)
    {
        var waiting = Look(state);
        return waiting.All.Count == 0 ? null : new JObject
        {
            [CALLS] = new JArray(waiting.All.Order(StringComparer.Ordinal)),
            [nameof(Part.Coins)] = QzPrefs.GetCoin(),
            [nameof(Part.Avatar)] = QzPrefs.HasAvatar ? QzPrefs.GetAvatarID() : null,
            [nameof(Part.Unlocks)] = QzPrefs.GetAvatarUnlocks(),
            [nameof(Part.Rewards)] = QzPrefs.GetRewards(),
        };
    }

    /// <summary>What was kept at the latest sign-out, when it was kept while every one of those calls waited.</summary>
    private static JObject? Kept(IEnumerable<string> calls)
    {
        var kept = KeptOf(Current.Pupil);
        var then = kept?[CALLS]?.Values<string>().ToHashSet() ?? [];
        return calls.All(then.Contains) ? kept : null;
    }

    private static JObject? KeptOf((string?, string?) pupil)
    {
        var records = Stage.Current.Shared<KeptRecords>();
        if (!records.TryGetValue(pupil, out var kept))
        {
            if (Read(pupil) is not { } read)
                return null;

            kept = records[pupil] = read.Record;
        }

        return kept;
    }

    /// <summary>The plain name: the file on disk is the encrypted one beside it, as for every stored value.</summary>
    private static string KeptFile((string? Teacher, string? Student) pupil) =>
        Path.Combine(KeptFolder, $"{pupil.Teacher}_{pupil.Student}{QzJson.s_Extension}");

    /// <returns>Null while the disk keeps the file out of reach; else the record, or none when it is absent or damaged.</returns>
    private static Holder? Read((string?, string?) pupil)
    {
        var file = KeptFile(pupil);
        if (!QzEncryptor.Exists(file))
            file = QzJson.GetPath(SHOWN);
        if (!QzEncryptor.Exists(file))
            return new Holder(null);

        try
        {
            return new Holder(Valid(QzEncryptor.ReadJson(file)));
        }
        catch (Exception e) when (AtomicFile.IsDiskFailure(e))
        {
            return null;
        }
        catch (InvalidDataException)
        {
            SetAside(file);
            return new Holder(null);
        }
    }

    private static void SetAside(string file)
    {
        var path = Path.ChangeExtension(file, QzEncryptor.AES_EXTENTSION);
        if (!File.Exists(path))
            return;

        AtomicFile.Attempt(() => File.Move(path, path + ".damaged", overwrite: true));
        QzServerLog.LogError("Damaged: what the waiting calls showed, " + Path.GetFileName(path), "QzWaitingCalls::Kept");
    }

    /// <summary>A record whose every member can be shown as it stands.</summary>
    private static JObject Valid(JToken record)
    {
        if (record is JObject kept && kept[CALLS] is JArray calls && calls.All(call => call.Type == JTokenType.String)
            && Is(kept[nameof(Part.Coins)], JTokenType.Integer) && JsonText.IntegerOf(kept[nameof(Part.Coins)]) is null or (>= 0 and <= int.MaxValue)
            && Is(kept[nameof(Part.Avatar)], JTokenType.String)
            && Is(kept[nameof(Part.Unlocks)], JTokenType.Object) && Is(kept[nameof(Part.Rewards)], JTokenType.Object))
            return kept;

        throw new InvalidDataException("The record of what waiting calls showed is not whole.");

        static bool Is(JToken? member, JTokenType type) => member is null || member.Type == type || member.Type == JTokenType.Null;
    }

    private sealed record Holder(JObject? Record);

    /// <summary>Each pupil's latest kept record in this run; a null one says that none may be taken.</summary>
    private sealed class KeptRecords : Dictionary<(string?, string?), JObject?>;
}
