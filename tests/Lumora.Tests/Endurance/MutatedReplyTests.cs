/*
 * Checks that damaged replies do no lasting harm: the game is visited while Liar spoils answers,
 * restarted with honest ones, and must then show its first level. Liar is also used by
 * SecretTests. It spoils no more than the first three answers at an address, so repeated requests
 * get through in the end.
 */
using System.Collections.Concurrent;
using Xunit.Abstractions;

namespace Lumora.Tests.Endurance;

public sealed class MutatedReplyTests(ITestOutputHelper output)
{
    private const string Lessons = "/cdn/quizzes/";

    [Fact]
    public void Spoilt_replies_leave_a_way_on_and_nothing_that_outlasts_them()
    {
        var spoilt = 0;
        Endurance.Run(output, "visits to a lying classroom", Endurance.Size(2, 200), seed =>
        {
            using var app = new TestApp(app => app.Classroom.Tamper = Liar(seed, () => Interlocked.Increment(ref spoilt)), 360, 640);
            app.AllowReports("");
            Visit(app);

            app.Restart(meanwhile: () =>
            {
                // The lying stops while the game is down, so the second visit tests what the first
                // left behind.
                app.Classroom.Tamper = null;
                app.Classroom.Touch("version/data");
            });
            Visit(app);
            app.Find("world/level-1");
        });
        output.WriteLine($"{spoilt} replies were spoilt");
        Assert.NotEqual(0, spoilt);
    }

    /// <summary>Spoils some of the first answers at each address, whatever their order, so that trying again helps in the end.</summary>
    internal static Func<string, byte[], byte[]> Liar(int seed, Action onLie)
    {
        var answers = new ConcurrentDictionary<string, int>();
        return (path, reply) =>
        {
            var number = answers.AddOrUpdate(path, 1, (_, before) => before + 1);
            // The seed comes from the address and the answer's number there, not from a shared
            // Random, so requests arriving in another order are still spoilt alike.
            var random = new Random(path.Aggregate(seed * 7919 + number, (hash, letter) => hash * 31 + letter));
            // Up to the third answer, one in four is spoilt for lessons and one in two elsewhere.
            if (number > 3 || random.Next(path.Contains(Lessons, StringComparison.Ordinal) ? 4 : 2) > 0)
                return reply;
            onLie();
            return new Mutator(random).Reply(reply);
        };
    }

    private static void Visit(TestApp app)
    {
        app.FindTheWorld();
        app.RunFor(3);
        app.Tour();
        app.WriteToTeacher();
        app.ChangePin(from: app.Settings.Secrets.DefaultPin, to: app.Settings.Secrets.DefaultPin);
        if (app.QuizLevels() is [.., var level])
        {
            app.Enter(level.LevelNum);
            app.RunFor(1);
            app.Look();
        }

        app.BackToTheMap();
    }
}
