using Lumora.Testing;
using Newtonsoft.Json.Linq;
using QzGamekit;

namespace Lumora.Tests.Sync;

/// <summary>
/// The record of what the pupil was shown while calls waited, at its edges: damaged on disk, refused by the disk, or left
/// by the last build. The pupil always gets in, and a call is never counted twice.
/// </summary>
public sealed class KeptRecordTests
{
    private const int Coins = 100;
    private const string Damaged = "Damaged: what the waiting calls showed";

    public enum Damage
    {
        /// <summary>One character of the cipher text is another.</summary>
        Cipher,

        /// <summary>It decrypts to JSON, but to an array.</summary>
        Array,

        /// <summary>A member holds a value of the wrong type.</summary>
        WrongType,
    }

    public static TheoryData<string, Damage> DamageCases
    {
        get
        {
            var cases = new TheoryData<string, Damage>();
            foreach (var kind in new[] { "reward", "hint", "wear" })
            {
                foreach (var damage in Enum.GetValues<Damage>())
                    cases.Add(kind, damage);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(DamageCases))]
    public void A_damaged_record_is_set_aside_once_and_the_pupil_signs_in(string kind, Damage damage)
    {
        var call = PupilCalls.All[kind];
        var shown = Coins + call.Coins;
        using var app = PupilCalls.Start(call.Pupil, Coins);
        app.AllowReports(Damaged);
        var held = MakeAndLeave(app, call);

        var file = KeptFile(app, call.Pupil);
        Spoil(file, damage);
        app.Restart();
        app.Host.HoldsForOutside = false;

        // Without what was kept, the call may show given back until its answer: never counted twice.
        using var watch = app.EveryFrame(() => Assert.True(!QzPrefs.HasUser || QzPrefs.GetCoin() == Coins || QzPrefs.GetCoin() == shown, $"{QzPrefs.GetCoin()} coins are shown."));
        app.SignIn(call.Pupil);
        app.EnterWorld(tutorial: false);
        Assert.Equal((false, true, 1), (File.Exists(file), File.Exists(file + ".damaged"), app.Reports.Count(report => report.message.Contains(Damaged, StringComparison.Ordinal))));

        Settle(app, call, held, shown);
    }

    /// <summary>
    /// A purchase waits across two sign-outs, and a result is earned between them. The second record is refused by the
    /// disk: the first, which lacks the result's coins, must never be taken for it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_record_that_the_disk_refused_gives_way_to_what_the_run_knows_never_to_an_older_one(bool restarts)
    {
        var (purchase, result) = (PupilCalls.All["reward"], PupilCalls.All["result"]);
        var shown = Coins + purchase.Coins + result.Coins;
        using var app = PupilCalls.Start(purchase.Pupil, Coins);
        var held = MakeAndLeave(app, purchase);
        var file = KeptFile(app, purchase.Pupil);
        Assert.True(File.Exists(file));

        app.SignIn(purchase.Pupil);
        app.EnterWorld(tutorial: false);
        result.Make(app);
        Assert.Equal(shown, QzPrefs.GetCoin());

        // The disk takes no new file in the record's place.
        Directory.CreateDirectory(file + Lumora.Engine.Platform.AtomicFile.DraftExtension);
        PupilCalls.Leave(app);
        Assert.False(File.Exists(file));
        if (restarts)
        {
            app.Restart();
            app.Host.HoldsForOutside = false;
        }

        // After a restart nothing is known of what was shown: the purchase may show given back, but the result stays.
        using var watch = app.EveryFrame(() => Assert.True(!QzPrefs.HasUser || QzPrefs.GetCoin() == shown || (restarts && QzPrefs.GetCoin() == shown - purchase.Coins), $"{QzPrefs.GetCoin()} coins are shown."));
        app.SignIn(purchase.Pupil);
        app.EnterWorld(tutorial: false);
        Settle(app, purchase, held, shown);
    }

    /// <summary>The last build kept the record in the pupil's own folder, and this one reads it there.</summary>
    [Theory]
    [InlineData("reward")]
    [InlineData("evolution")]
    public void A_record_that_the_last_build_kept_is_taken(string kind)
    {
        var call = PupilCalls.All[kind];
        var shown = Coins + call.Coins;
        using var app = PupilCalls.Start(call.Pupil, Coins);
        var held = MakeAndLeave(app, call);

        var file = KeptFile(app, call.Pupil);
        var version = QzPrefs.VERSION;
        var legacy = Path.Combine(app.Settings.DataFolder, $"t01_{call.Pupil}", version + "JSON", version + "CALLS-SHOWN-.aes");
        File.Move(Path.ChangeExtension(file, ".aes"), legacy);
        app.Restart();
        app.Host.HoldsForOutside = false;

        using var watch = app.EveryFrame(() => Assert.True(!QzPrefs.HasUser || (QzPrefs.GetCoin() == shown && call.IsMade(true)), $"{QzPrefs.GetCoin()} coins are shown."));
        app.SignIn(call.Pupil);
        app.EnterWorld(tutorial: false);
        Settle(app, call, held, shown);
    }

    /// <summary>Makes the call, which the class holds unanswered and unacted, and signs out while it waits.</summary>
    private static IDisposable MakeAndLeave(TestApp app, PupilCall call)
    {
        var held = app.Classroom.Hold(call.Function);
        app.Host.HoldsForOutside = false;
        call.Make(app);
        app.Until(() => app.Classroom.Calls(call.Function).Count > 0);
        PupilCalls.Leave(app);
        return held;
    }

    /// <summary>Lets the call through, and sees it counted once, on the device and in the class.</summary>
    private static void Settle(TestApp app, PupilCall call, IDisposable held, int shown)
    {
        held.Dispose();
        app.Host.HoldsForOutside = true;
        app.Until(() => !QzFirebaseTask.Collection.Any() && (int)app.Classroom.ReadPupil(call.Pupil, "info/coin")! == shown);
        app.HearTheClass(call.Pupil);
        Assert.Equal((shown, true), (QzPrefs.GetCoin(), call.IsMade(true)));
    }

    /// <summary>The encrypted file of the pupil's record, beside the queue.</summary>
    private static string KeptFile(TestApp app, string pupil) =>
        Path.Combine(app.Settings.DataFolder, typeof(QzFirebaseTask).FullName + ".shown", $"t01_{pupil}.aes");

    private static void Spoil(string file, Damage damage)
    {
        var plain = Path.ChangeExtension(file, ".json");
        switch (damage)
        {
            case Damage.Cipher:
                var text = File.ReadAllText(file).ToCharArray();
                var middle = text.Length / 2;
                text[middle] = text[middle] == 'A' ? 'B' : 'A';
                File.WriteAllText(file, new string(text));
                break;
            case Damage.Array:
                QzEncryptor.WriteJson(plain, new JArray(1, 2, 3));
                break;
            default:
                var record = (JObject)QzEncryptor.ReadJson(plain);
                record["Coins"] = "many";
                QzEncryptor.WriteJson(plain, record);
                break;
        }
    }
}
