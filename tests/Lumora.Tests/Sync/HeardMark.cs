using QzGamekit;

namespace Lumora.Tests.Sync;

/// <summary>
/// A mark that the teacher writes into the pupil's info, on a map that has no effect: once the device shows it, it has heard
/// all that the class pushed before it.
/// </summary>
internal static class HeardMark
{
    private const string Map = "M-0099";

    private static int s_Written;

    public static string Write(TestClassroom classroom, string pupil)
    {
        var mark = $"mark-{Interlocked.Increment(ref s_Written)}";
        classroom.WritePupil(pupil, $"info/cursor/maps/{Map}", mark);
        return mark;
    }

    public static bool IsHeard(string mark) => QzPrefs.GetCursorMapSheet(Map) == mark;

    /// <summary>Runs until the device has heard all that the class has pushed so far, and the rewards of the latest stamp.</summary>
    /// <param name="check">Runs at each look, and must hold as well.</param>
    public static void HearTheClass(this TestApp app, string pupil, Func<bool>? check = null, bool withRewards = true)
    {
        var mark = Write(app.Classroom, pupil);
        app.Until(() => (check?.Invoke() ?? true) && IsHeard(mark)
            && (!withRewards || QzPrefs.GetRewardsTimestamp() == (string?)app.Classroom.ReadPupil(pupil, "rewards")));
    }
}
