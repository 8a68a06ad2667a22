/*
 * Signs pupils in, keeps their PINs and formats times for the database. SignIn goes from class
 * code to teacher to pupil, stores a new token, and then gathers the pupil's state into one reply.
 * The PIN methods take a Pupil that the caller already has, and SetPin stamps the change with the
 * transaction's clock through TimeText, which Chat uses as well.
 */
using System.Globalization;
using Lumora.Classroom.Data;
using Lumora.Services.Functions;
using Newtonsoft.Json.Linq;

namespace Lumora.Classroom.Rules;

/// <summary>Signing in, and the PIN.</summary>
internal static class Accounts
{
    public static JObject SignIn(Transaction data, string classCode, string id, string cdnUrl)
    {
        var code = classCode.Trim();
        // The teacher's key is found by comparing slugs without regard to case, after trimming the
        // typed code, so " Demo " finds the class with the slug "demo".
        var teacher = data.Children("teachers").Select(child => child.Key)
            .FirstOrDefault(key => code.Equals((string?)data.Get($"teachers/{key}/info/slug"), StringComparison.OrdinalIgnoreCase))
            ?? throw new FunctionsException(FunctionsErrorCode.NotFound, "There is no such class.");
        var pupil = Pupil.Find(data, teacher, id);
        // Each sign-in overwrites the stored token, so the one from an earlier sign-in no longer
        // matches the database. It has to be set before the reply reads it back.
        pupil.Set("info/token", Guid.NewGuid().ToString("N"));

        var reply = new JObject
        {
            ["id"] = id,
            ["name"] = pupil.Name,
            ["teacher"] = teacher,
            ["teacherName"] = data.Get($"{pupil.ClassPath}/info/name"),
            ["token"] = pupil.Get("info/token"),
            ["coin"] = pupil.Coins,
            ["cursor"] = pupil.Get("info/cursor"),
            ["rewardTimestamp"] = pupil.Get("rewards"),
            ["rewards"] = Rewards.Of(pupil, cdnUrl),
            ["avatar"] = pupil.Get("info/avatar"),
            ["avatars"] = pupil.Get("avatars"),
            ["sheets"] = (string?)pupil.Get("info/cursor/map") is { } map ? pupil.Get($"sheets/{map}") : null,
            ["skipTutorial"] = pupil.Get("info/skipTutorial"),
        };

        // The game asks whether a member is present, so what the pupil lacks is left out.
        return new JObject(reply.Properties().Where(member => member.Value.Type != JTokenType.Null));
    }

    /// <summary>
    /// A pupil with neither value stored counts as active and has an empty PIN.
    /// </summary>
    public static JObject PinOf(Pupil pupil) => new()
    {
        ["isActive"] = (bool?)pupil.Get("info/isActive") ?? true,
        ["pin"] = pupil.Get("info/pin/value") ?? "",
    };

    public static void SetPin(Pupil pupil, string pin)
    {
        // IsAsciiDigit takes only 0 to 9, whereas char.IsDigit would also accept Thai digits.
        if (pin.Length != 4 || !pin.All(char.IsAsciiDigit))
            throw new FunctionsException(FunctionsErrorCode.InvalidArgument, "A PIN is four digits.");

        pupil.Set("info/pin", new JObject { ["value"] = pin, ["edit_time"] = TimeText(pupil.Data.Now) });
    }

    /// <summary>A moment as the game writes and reads it: local time, in a form whose text order is time order.</summary>
    public static string TimeText(DateTimeOffset time) =>
        time.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
