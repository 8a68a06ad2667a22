/*
 * Checks the built-in demo content as data, without a running server: the build-up of the maps,
 * the variety of questions, the pictures and clips they name, and the avatar catalogues. Questions
 * come from Published, which reads all maps once, while pictures, clips and avatars are asked of
 * DemoContent.Shared directly. Most checks run over whole collections, so new content is covered
 * as soon as it is part of a map.
 */
using System.Text.RegularExpressions;
using Lumora.Classroom.Content;
using Lumora.Engine.Audio;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Lumora.Tests.Content;

public class DemoContentTests
{
    /// <summary>
    /// The order matters: the tests compare it with the order in which sheets introduce the kinds.
    /// </summary>
    private static readonly string[] Kinds = ["drag-drop", "placeholder", "pair", "number-picker", "number-typer", "drag-sort"];

    private static DemoContent Content => DemoContent.Shared;

    [Fact]
    public void Every_sheet_follows_the_last_and_can_fill_its_slots_in_more_than_one_way() => Assert.All(Published.Maps, (map, number) =>
        Assert.All(map, (sheet, index) =>
        {
            Assert.Equal(($"Q-{number + 1:D4}-{index + 1:D6}", index + 1), ((string?)sheet["_docId"], (int)sheet["order"]!));

            var limit = (int)sheet["limit"]!;
            var orders = Texts(sheet["questions"]!, "order");
            // A slot is open if no question is fixed to its number. With limit 3 and the orders
            // "1", "Random", "Random" and "Random", slots 2 and 3 are open; three random questions
            // can fill them, and four questions exceed the limit, so the choice varies.
            var openSlots = Enumerable.Range(1, limit).Count(slot => !orders.Contains($"{slot}"));
            Assert.True(orders.Length > limit && orders.Count(order => order == "Random") >= openSlots);
        }));

    [Fact]
    public void The_tutorial_opens_each_kind_with_its_first_question_and_ends_in_a_duel()
    {
        var sheets = Published.Maps[0];
        // Single also demands that each of the first six sheets keeps to one kind.
        Assert.Equal(Kinds, sheets.Take(6).Select(sheet => KindsOf(sheet).Single()));
        Assert.All(sheets, sheet => Assert.Equal(("tutorial", "1"), ((string?)sheet["level"], Texts(sheet["questions"]!, "order")[0])));
        Assert.Equal("boss", (string?)sheets.Last!["type"]);
    }

    /// <summary>
    /// By position: 0 is the pre-test, 1 to 6 bring one kind each in the order of Kinds, 7 is a
    /// duel, and from there on each sheet mixes four to six kinds. Distinct keeps first
    /// appearances, so "hard" must not come up before "normal".
    /// </summary>
    [Fact]
    public void A_topic_brings_in_one_kind_at_a_time_and_rises_from_test_to_test() => Assert.All(Published.Maps[1..], map =>
    {
        var titles = Texts(map, "title");
        Assert.InRange(map.Count, 22, 30);
        Assert.Equal(("Pre-test", "Post-test"), (titles[0], titles[^1]));
        Assert.Equal(["easy", "normal", "hard"], Texts(map, "level").Distinct());
        Assert.Equal(Kinds, map.Skip(1).Take(6).Select(sheet => KindsOf(sheet).Single()));
        Assert.Equal("boss", Texts(map, "type")[7]);
        Assert.All(map.Skip(7), sheet => Assert.InRange(KindsOf(sheet).Length, 4, 6));
        Assert.All(map.Where(sheet => (string?)sheet["type"] == "boss"), duel => Assert.Equal(Kinds, KindsOf(duel)));
    });

    [Fact]
    public void Every_mode_and_every_stored_form_comes_up()
    {
        // Each question becomes one line of kind, answer and choices, which the patterns below
        // search. They are not anchored at the start, so "picker" finds "number-picker", and a
        // pattern ending in " / $" asks for empty choices.
        var lists = Published.All.Select(question => $"{question.Kind} {question["answer"]} / {question["choices"]}").ToArray();
        string[] modes =
        [
            "drag-drop ถูก ", "drag-drop ไม่", "drag-drop http", "drag-drop .*;;", @"drag-drop \d[^/]*\|",
            "placeholder .* num", "placeholder http", @"placeholder .*\|\|", @"placeholder \{",
            "pair .*http", @"pair .* / \d", @"pair [^|]+(\|[^|]+)+ / ", @"pair (.*\|\|){3}",
            "picker [<=>] / .", "picker [-+] / .", "picker [×÷] / $", "picker .* / r", @"picker \d{4} ",
            .. from kind in new[] { "picker", "typer" }
               from mode in new[] { @"\d+ / $", @"\d+ / \dx", @"[\d.]+ / x\.x", @"\{.*\|", @"\{.* / \{x", @"\d\{" }
               select $"{kind} {mode}",
            "sort  / .", @"sort \d.* / $", @"sort \d.* / \d", "sort http", "sort .*;;",
        ];
        Assert.All(modes, mode => Assert.Contains(lists, list => Regex.IsMatch(list, mode)));

        // These are plain pieces of text, not patterns; each must occur in at least one
        // description as it is stored.
        string[] forms = ["/", "}{4}", "{LD:", "{SD:", "{L:", "{SL:", "{R:", "{A:", "{___}", "❑", "(", "[", "\u05E0", "#BEGIN-TABLE"];
        Assert.All(forms, form => Assert.Contains(Published.All, question => question.Description.Contains(form)));
    }

    [Fact]
    public void Every_picture_and_clip_that_a_question_names_is_served()
    {
        var pictures = Published.All.SelectMany(question => question.Items.Append(question["image"]).Append(question["hintImage"]))
            .Where(item => item.Contains("pictures/")).Distinct().Select(address => address[(Published.Cdn.Length + 1)..]);
        // No question names these icons, so they are listed by hand and must grow with the rewards
        // and missions.
        var icons = "pencil sticker eraser book icecream ball crown seat".Split(' ').Select(name => $"pictures/rewards/{name}.png")
            .Concat("star flag trophy sword".Split(' ').Select(name => $"pictures/missions/{name}.png"));
        Assert.All(pictures.Concat(icons), path =>
        {
            using var picture = SKBitmap.Decode(Content.Picture(path));
            // A picture on which nothing was drawn decodes to nothing but zero bytes.
            Assert.True(picture.GetPixelSpan().ContainsAnyExcept((byte)0));
        });

        var clips = Published.All.Where(question => question.Has("audio")).Select(question => question["audio"]).Distinct().ToArray();
        Assert.NotEmpty(clips);
        Assert.All(clips, clip => Assert.InRange(AudioClip.FromBytes(Content.Clip(clip)!).Length, 1, 5));
    }

    /// <summary>
    /// Paths that look nearly right: a zero or missing number, one too large to draw, one beyond
    /// the range of an int, a Thai digit, an unknown name and a step up out of a folder. All three
    /// lookups must answer null and not throw.
    /// </summary>
    [Theory]
    [InlineData("pictures/pie/1-0.png")]
    [InlineData("pictures/pie/3.png")]
    [InlineData("pictures/array/9999-9999.png")]
    [InlineData("pictures/blocks/99999999999.png")]
    [InlineData("pictures/grid/๑.png")]
    [InlineData("pictures/rewards/pony.png")]
    [InlineData("read-aloud/../digits.ttf")]
    [InlineData("digits.ttf")]
    public void Unknown_and_out_of_range_paths_give_nothing(string path)
    {
        Assert.Null(Content.Picture(path));
        Assert.Null(Content.Clip(path));
        Assert.Null(Content.Quizzes(path, Published.Cdn));
    }

    [Fact]
    public void Both_avatar_catalogues_agree_and_each_level_builds_on_the_last()
    {
        var groups = Content.AvatarGroups()["avatars"]!.Select(group => group["evolution"]!.ToArray()).ToArray();
        Assert.Equal(15, groups.Length);
        // Both catalogues must list the same levels in the same order, with equal hp and price.
        Assert.Equal(
            groups.SelectMany(levels => levels).Select(level => $"{level["id"]} {level["hp"]} {level["price"]}"),
            Content.AvatarEntries().Select(entry => $"{entry["sys"]!["id"]} {entry["fields"]!["hp"]} {entry["fields"]!["price"]}"));
        // These four must be free at their first level; other avatars may be free as well.
        Assert.Superset(
            new HashSet<string> { "fox-1", "cat-1", "elephant-1", "frog-1" },
            groups.Where(levels => (int)levels[0]["price"]! == 0).Select(levels => (string)levels[0]["id"]!).ToHashSet());
        // Pairs each level with the next, such as fox-1 with fox-2. The later one must require
        // exactly the earlier one and have more hp.
        Assert.All(groups.SelectMany(levels => levels.Zip(levels[1..])), step =>
        {
            Assert.Equal(step.First["id"], Assert.Single(step.Second["require"]!));
            Assert.True((int)step.Second["hp"]! > (int)step.First["hp"]!);
        });
    }

    private static string[] Texts(JToken records, string key) => [.. records.Select(record => (string)record[key]!)];

    private static string[] KindsOf(JToken sheet) => [.. Texts(sheet["questions"]!, "type").Distinct()];
}
