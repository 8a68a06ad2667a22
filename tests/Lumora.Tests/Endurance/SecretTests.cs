/*
 * Plays through sign-in, a tour and PIN changes while everything printed is captured, then
 * searches that text, the game's reports and the classroom's errors for secrets. Even seeds get
 * damaged replies from MutatedReplyTests.Liar, and odd ones get errors from Blabber that quote
 * PINs and records on purpose. Each seed makes two visits with a restart between them, the second
 * one offline for odd seeds. Terminal redirects the console of the whole process, so other output
 * printed meanwhile is searched as well.
 */
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.Game;
using Xunit.Abstractions;

namespace Lumora.Tests.Endurance;

public sealed class SecretTests(ITestOutputHelper output)
{
    // No number in a log begins with a zero, so these cannot turn up by chance.
    private const string Pin = "0739";
    private const string OtherPin = "0581";

    [Fact]
    public void No_log_holds_a_PIN_a_pass_phrase_or_a_token()
    {
        var lines = 0;
        Endurance.Run(output, "logged visits", Endurance.Size(2, 40), seed =>
        {
            // Declared before the app and therefore disposed after it, so the console is given
            // back once the app has closed.
            using var terminal = new Terminal();
            var (tokens, isLying) = (new HashSet<string>(), seed % 2 == 0);
            using var app = new TestApp(app =>
            {
                app.Classroom.WritePupil(Journeys.Pupil, "info/pin/value", Pin);
                app.Classroom.Tamper = isLying ? MutatedReplyTests.Liar(seed, () => { }) : Blabber(app.Classroom);
                app.Starting += () => app.Stage.Window.AddChild(new Node().With(new QzLog()));
            }, 360, 640);
            app.AllowReports("");

            Visit(app, tokens);
            app.Restart(meanwhile: () =>
            {
                // Under lies the change to OtherPin may have gone through, while the next visit
                // signs in with Pin.
                app.Classroom.WritePupil(Journeys.Pupil, "info/pin/value", Pin);

                // After lies the device may lack what it needs to play offline.
                if (isLying)
                    return;
                // Shows that both changes reached the classroom, so Blabber had a PIN to quote.
                Assert.Equal(2, app.Classroom.Calls(QzFirebaseTasks.SetPin).Count);
                app.Classroom.Stop();
            });
            Visit(app, tokens);
            app.Classroom.Start();

            // The report's own "deviceToken" tells the backend which device is speaking; the classroom does not keep it.
            var reports = app.Reports.Select(report => JsonConvert.SerializeObject(report with { deviceToken = "" }));
            string[] logs = [.. terminal.Text.Split('\n'), .. reports, .. app.Classroom.Errors];
            // Guards against an empty capture, in which no secret could be found either.
            Assert.Contains(logs, line => line.Contains("READY TO PLAY", StringComparison.Ordinal));
            Assert.True(isLying || app.Classroom.Errors.Count > 0);

            var given = app.Settings.Secrets;
            // The PIN's hash counts as a secret too. Tokens of 16 characters or fewer are left
            // out, since a short one could match harmless text.
            string[] secrets =
            [
                Pin, OtherPin, QzBytes.GetStringSha256Hash(Pin), given.AccessToken, given.ContentToken, given.FilePassphrase, given.FileIv,
                given.PinSuffix, .. tokens.Where(token => token.Length > 16),
            ];
            // A secret must stand by itself: "pin=0739" is a leak, but "10739" and "0.0739" are
            // not, because a letter, digit, dot or hyphen before it rules a match out.
            var leak = new Regex($@"(?<![\w.-])(?:{string.Join('|', secrets.Select(Regex.Escape))})(?!\w)");
            // Three lines are enough to show a leak without flooding the failure message.
            Assert.Empty(logs.Where(line => leak.IsMatch(line)).Take(3).ToList());
            lines += logs.Length;
        });
        output.WriteLine($"{lines} lines and reports were searched");
    }

    private static void Visit(TestApp app, HashSet<string> tokens)
    {
        app.FindTheWorld(Pin);
        // Collected on each visit, since a new sign-in may bring another token.
        tokens.Add(QzPrefs.GetToken());
        app.Tour();
        app.WriteToTeacher();
        // Both changes start from Pin. When Blabber refuses the first, the PIN stays as it was and
        // the second can succeed, leaving Pin valid for the next visit.
        app.ChangePin(from: Pin, to: OtherPin);
        app.ChangePin(from: Pin, to: Pin);
    }

    /// <summary>Refuses each function's first call, quoting the call, the pupil's record and the answer that was due.</summary>
    private static Func<string, byte[], byte[]> Blabber(TestClassroom classroom) => (path, reply) =>
    {
        // The pattern fits a list of exactly one call, so from the second call on the true reply
        // passes through.
        if (!path.StartsWith("/functions/", StringComparison.Ordinal) || classroom.Calls(path.Split('/')[^1]) is not [var call])
            return reply;
        var pupil = classroom.ReadPupil(Journeys.Pupil, "info");
        var message = $"{call["pin"]} will not do: {call} for {pupil} gave {Encoding.UTF8.GetString(reply)}";
        var error = new JObject { ["status"] = "INTERNAL", ["message"] = message };
        return Encoding.UTF8.GetBytes(new JObject { ["error"] = error }.ToString());
    };

    /// <summary>All that the process prints meanwhile: the game's console, its uncaught failures, and the classroom.</summary>
    private sealed class Terminal : IDisposable
    {
        private readonly (TextWriter Out, TextWriter Error) _before = (Console.Out, Console.Error);
        private readonly StringWriter _text = new();
        private readonly TextWriter _shared;

        public Terminal()
        {
            _shared = TextWriter.Synchronized(_text);
            Console.SetOut(_shared);
            Console.SetError(_shared);
        }

        public string Text
        {
            get
            {
                // The synchronized writer locks on itself, so taking the same lock keeps other
                // threads from printing while the text is copied.
                lock (_shared)
                    return _text.ToString();
            }
        }

        public void Dispose()
        {
            Console.SetOut(_before.Out);
            Console.SetError(_before.Error);
        }
    }
}
