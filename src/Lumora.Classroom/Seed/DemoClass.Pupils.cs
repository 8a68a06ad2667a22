/*
 * Gives the seeded pupils a past by moving the transaction's clock and calling the same rules that
 * real plays use. Each pupil is dressed first, because PlayMap records the worn avatar with every
 * play. PlayMap then goes through a map's sheets in order and leaves the pupil on the next one.
 * The clock is shared through the transaction, so each pupil's past begins by setting it anew.
 */
using Lumora.Classroom.Content;
using Lumora.Classroom.Files;
using Lumora.Classroom.Rules;

namespace Lumora.Classroom.Seed;

public static partial class DemoClass
{
    private static void PlayAsClassmate(Pupil pupil, Random random, DateTimeOffset today)
    {
        var groups = DemoContent.Shared.AvatarGroups()["avatars"]!;
        var group = groups[random.Next(groups.Count())]!;
        // The upper bound of Next is exclusive, so this takes the first one to three levels, and
        // Dress leaves the last of them on.
        Dress(pupil, group["evolution"]!.Take(random.Next(1, 4)).Select(level => (string)level["id"]!));

        // The latest start is five days ago. At most 24 plays follow, each under three hours after
        // the one before, so they end before today.
        pupil.Data.Now = today.AddDays(-12).AddMinutes(random.Next(7 * 24 * 60));
        var reach = random.Next(2, 15);
        // A reach of 14 gives 14, 7 and 3 sheets. A reach of 2 gives 2, -5 and -9, and the
        // negative counts become 0 because Enumerable.Range throws on them.
        foreach (var (map, count) in new[] { ("M-0002", reach), ("M-0003", reach - 7), ("M-0004", reach - 11) })
            PlayMap(pupil, map, [.. Enumerable.Range(0, Math.Max(count, 0)).Select(_ => random.Next(2, 4))], random);
    }

    /// <summary>The pupil who has something to see on every screen.</summary>
    private static void PlayAsShowcase(Pupil pupil, DateTimeOffset today)
    {
        var data = pupil.Data;
        data.Now = today.AddDays(-4);
        Dress(pupil, ["cat-1", "fox-1", "fox-2"]);
        PlayMap(pupil, "M-0002", [1, 3, 2, 3, 1, 2, 2, 2], new Random(2));

        var used = Rewards.Give(pupil, "sticker");
        pupil.Set($"stock/{used}/status", "used");
        data.Now += TimeSpan.FromHours(3);
        Rewards.Request(pupil, Rewards.Give(pupil, "icecream"));
        data.Now += TimeSpan.FromHours(3);
        Rewards.Give(pupil, "pencil");
        // Replaces whatever the plays earned with a fixed sum. The rewards above cost nothing, as
        // Give does not charge.
        pupil.Coins = 130;

        // A device that is new to a chat starts from its newest read message, so only the first is marked as read.
        var chat = $"{TeacherId}_{pupil.Id}";
        data.Now = today.AddDays(-1);
        // Say runs while the path is being built, so the message exists before its key is used to
        // mark it as read.
        data.Set($"messages/{chat}/{Say(TeacherId, "สวัสดีจ้ะน้ำใส ด่านบวกลบเป็นอย่างไรบ้าง")}/read", 1);
        Say(pupil.Id, "สนุกมากค่ะ หนูชนะบอสแล้วด้วย");
        Say(TeacherId, "เก่งมากเลย ครูภูมิใจในตัวหนูนะ");
        Say(TeacherId, "ลองกลับไปเก็บดาวให้ครบ แล้วมาแลกรางวัลกับครูนะจ๊ะ");

        string Say(string sender, string message)
        {
            data.Now += TimeSpan.FromMinutes(4);
            return Chat.Send(data, chat, sender, message);
        }
    }

    /// <summary>Gives the avatars and puts on the last.</summary>
    private static void Dress(Pupil pupil, IEnumerable<string> avatars)
    {
        pupil.Set("info/skipTutorial", true);
        foreach (var avatar in avatars)
        {
            // Wear refuses an avatar that the pupil does not own, so Give comes first.
            Avatars.Give(pupil, avatar);
            Avatars.Wear(pupil, avatar);
        }
    }

    /// <summary>Plays a map's first sheets for the given stars, and stops on the sheet after them.</summary>
    private static void PlayMap(Pupil pupil, string map, int[] stars, Random random)
    {
        var sheets = Library.DemoSheetsOf(map);
        // Zip ends with its shortest input, so a map's last sheet, which has no next one, is not
        // played: three sheets and eight star values make two plays.
        foreach (var (sheet, next, earned) in sheets.Zip(sheets.Skip(1), stars))
        {
            pupil.Data.Now += TimeSpan.FromMinutes(random.Next(4, 180));
            Results.Record(pupil, new Play(sheet, earned, random.Next(35_000, 170_000), (string)pupil.Get("info/avatar")!), next);
            // Record unlocks the next sheet only for two stars or after a pre-test. The showcase
            // pupil earns one star in places, and would otherwise stand on a locked sheet.
            Results.Unlock(pupil, next);
            pupil.StandOn(next);
        }
    }
}
