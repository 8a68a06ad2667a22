/*
 * Plays a pupil's calls against a running classroom and checks the rules behind them: coins, open
 * sheets, rankings, missions, rewards, avatars, saved choices, chat and error reports. xUnit
 * builds a new instance for each test, so each starts with its own TestClassroom. Within a test
 * the order of calls matters, because later checks read what earlier calls stored. Outcomes are
 * read from the replies or straight from the stored tree through Read and ReadPupil, while Write
 * and WritePupil set up a state that would take many calls to reach.
 */
using Lumora.Services;
using Newtonsoft.Json.Linq;

namespace Lumora.Tests.Classroom;

public class ClassRulesTests : ClassroomTest
{
    [Fact]
    public async Task ANewPupilSignsInWithNothingAndTheShowcasePupilWithEverything()
    {
        // The pupil is named by slug and id in the arguments; the "-" only fills the student
        // member that Call adds.
        var fresh = (JObject)await Call("-", "studentSignIn", new { slug = "demo", id = "s01" });
        Assert.Equal(("t01", 0), ((string?)fresh["teacher"], (int?)fresh["coin"]));
        // The members must be absent altogether: one that is present but null would fail this
        // check.
        Assert.All(["avatar", "cursor", "sheets", "skipTutorial"], member => Assert.False(fresh.ContainsKey(member)));

        var pupil = await Call("-", "studentSignIn", new { slug = "demo", id = "s02" });
        Assert.Equal(("fox-2", "M-0002"), ((string?)pupil["avatar"], (string?)pupil["cursor"]!["map"]));
        Assert.All(Enumerable.Range(1, 8), order => Assert.True((bool)pupil["sheets"]![SheetId(order)]!["isActive"]!));
        // Order sorts the statuses alphabetically, so the expected list must be alphabetical too,
        // and a fourth status anywhere in the stock would fail it.
        Assert.Equal(
            ["purchased", "requested", "used"],
            pupil["rewards"]!["stock"]!.Select(item => (string?)item["status"]).Distinct().Order());

        var missions = await Call("s02", "studentGetMissions");
        Assert.NotEmpty(missions["completeds"]!);
        // The pictures of the shop double as the list for mission rewards: an open mission whose
        // picture is not among them fails, and so does a picture that cannot be fetched.
        var prefetched = pupil["rewards"]!["shop"]!.Select(item => (string)item["image"]!).ToList();
        Assert.All(missions["incompleteds"]!, mission => Assert.Contains((string?)mission["reward"]!["image"], prefetched));
        foreach (var picture in prefetched)
            Assert.True((await Http.GetAsync(picture)).IsSuccess, picture);
    }

    /// <summary>
    /// Coins follow the best result, not the sum. Plays of 1, 3 and 2 stars pay 1, then 2 more,
    /// then nothing, which makes 3. Plays of 0, 1 and 1 pay 1 and leave the next sheet closed, as
    /// the best stays under two stars. Sheet 1 is the pre-test, so it opens sheet 2 even with no
    /// stars.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 2 }, 2, true)]
    [InlineData(2, new[] { 1, 3, 2 }, 3, true)]
    [InlineData(2, new[] { 0, 1, 1 }, 1, false)]
    [InlineData(1, new[] { 0 }, 0, true)]
    public async Task OnlyNewStarsPayAndTwoStarsOrAPreTestOpenTheNextSheet(int order, int[] plays, int best, bool opensNext)
    {
        foreach (var stars in plays)
            await Play("s01", order, stars);

        // This holds because s01 starts with no coins; a starting balance would have to be added
        // here.
        Assert.Equal(best, Coins("s01"));
        Assert.Equal(best, (int?)Classroom.ReadPupil("s01", $"sheets/M-0002/{SheetId(order)}/score"));
        // A sheet that was never opened has no isActive entry, so presence is tested and not the
        // value.
        Assert.Equal(opensNext, Classroom.ReadPupil("s01", $"sheets/M-0002/{SheetId(order + 1)}/isActive") is not null);
    }

    [Fact]
    public async Task LeaderboardsKeepEachPupilsBestInRankingOrder()
    {
        // At equal stars the lower usage wins, so 1000 replaces 2000. The last play of this sheet
        // is far quicker but has fewer stars, and must not replace the better one.
        await Play("s01", 2, score: 3, usage: 2000);
        await Play("s01", 2, score: 3, usage: 1000);
        await Play("s01", 2, score: 2, usage: 10);
        await Play("s01", 3, score: 1);

        var sheet = Board($"leaderboards/M-0002/{SheetId(2)}");
        Assert.Equal(1000, (double)Assert.Single(sheet, entry => (string?)entry["id"] == "s01")["usage"]!);
        Assert.Equal("s01", (string?)sheet[0]["id"]);

        var all = Board("leaderboard");
        var own = Assert.Single(all, entry => (string?)entry["id"] == "s01");
        // The class board adds up the best of each sheet: 3 stars and 1 star make a score of 4
        // over 2 completed sheets.
        Assert.Equal((30, 4, 2), (all.Count, (int)own["score"]!, (int)own["completed"]!));
        // OrderByDescending is stable, so entries with equal scores may stand in any order; only a
        // lower score ahead of a higher one fails.
        Assert.Equal(all.OrderByDescending(entry => (int)entry["score"]!), all);

        // A board is stored as a string holding JSON, not as a tree, and so needs a parse of its
        // own after the read.
        JArray Board(string path) => JsonText.ParseArray((string)Classroom.Read($"{TestClassroom.ClassPath}/{path}")!);
    }

    [Fact]
    public async Task AMissionCountsDifferentGoodEnoughSheetsAndPaysOnce()
    {
        // This replaces the missions of the class. Only "open" can be won by the plays below:
        // "elsewhere" asks for another map and "over" has already ended.
        Classroom.Write($"{TestClassroom.ClassPath}/missions", JsonText.Parse("""
            {"open": {"count": 2, "score": 2, "levelType": "normal", "reward": "star"},
             "elsewhere": {"map": "M-0003", "reward": "flag"}, "over": {"endAt": 1, "reward": "flag"}}
            """));
        var stamp = Classroom.ReadPupil("s01", "missions");
        // These plays leave the mission one sheet short. Sheet 1 does not count despite its 3
        // stars, sheet 2 counts once although it is played twice, and sheet 3 is below the
        // required 2 stars.
        foreach (var (order, stars) in new[] { (1, 3), (2, 2), (2, 3), (3, 1) })
            await Play("s01", order, stars);
        Assert.Empty((await Call("s01", "studentGetMissions"))["completeds"]!);
        // The pupil's missions entry has to change with the plays even though no mission is
        // complete yet.
        Assert.NotEqual(stamp!.ToString(), Classroom.ReadPupil("s01", "missions")!.ToString());

        // Sheet 3 now reaches 2 stars and is the second sheet that counts. Sheet 4 is played after
        // completion, and Single on the stock shows that the reward is not handed out again.
        await Play("s01", 3, 2);
        await Play("s01", 4, 2);
        Assert.Equal("open", (string?)Assert.Single((await Call("s01", "studentGetMissions"))["completeds"]!)["_docId"]);
        Assert.Equal("star", (string?)Assert.Single((await Call("s01", "studentGetRewards"))["stock"]!)["parent"]);
    }

    [Fact]
    public async Task RewardsAreBoughtAndAskedFor()
    {
        // Thirty coins are exactly the two prices together, which is why the balance ends at 0.
        Classroom.WritePupil("s01", "info/coin", 30);
        await Call("s01", "studentBuyReward", new { reward = "sticker", buyAndUse = true });
        await Call("s01", "studentBuyReward", new { reward = "pencil", buyAndUse = false });
        var stock = (await Call("s01", "studentGetRewards"))["stock"]!;
        // The stock keeps the order of buying. With buyAndUse the reward goes straight to
        // "requested"; without it, it waits as "purchased" until studentUseReward is called.
        Assert.Equal(["requested", "purchased"], stock.Select(item => (string?)item["status"]));
        Assert.Equal(0, Coins("s01"));

        await Call("s01", "studentUseReward", new { reward = stock[1]!["id"] });
        Assert.Equal("requested", (string?)Classroom.ReadPupil("s01", $"stock/{stock[1]!["id"]}/status"));

        // "used" is final: asking for the reward again must not turn it back into "requested".
        Classroom.WritePupil("s01", $"stock/{stock[1]!["id"]}/status", "used");
        await Call("s01", "studentUseReward", new { reward = stock[1]!["id"] });
        Assert.Equal("used", (string?)Classroom.ReadPupil("s01", $"stock/{stock[1]!["id"]}/status"));
    }

    [Fact]
    public async Task AnAvatarNeedsItsEarlierLevelsAndIsPaidForOnce()
    {
        var levels = (await Call("-", "getAllAvatars"))["avatars"]![0]!["evolution"]!;
        Classroom.WritePupil("s01", "info/coin", 1000);

        // The purchase is refused because fox-1 is not owned yet, not for lack of coins. The call
        // itself returns normally, so the refusal shows only in the stored isActive.
        await Call("s01", "studentBuyAvatar_v2", new { avatarId = "fox", evolutionId = "fox-2" });
        Assert.False((bool)Classroom.ReadPupil("s01", "avatars/fox-2/isActive")!);

        await Call("s01", "studentBuyAvatar", new { avatar = "fox-1" });
        await Call("s01", "studentBuyAvatar_v2", new { avatarId = "fox", evolutionId = "fox-2" });
        // Buying fox-2 a second time, now through the other function, must cost nothing. The total
        // spent is therefore the prices of the first two levels, each taken once.
        await Call("s01", "studentBuyAvatar", new { avatar = "fox-2" });
        await Call("s01", "studentSelectAvatar", new { avatar = "fox-2" });
        Assert.Equal(1000 - levels.Take(2).Sum(level => (int)level["price"]!), Coins("s01"));
        Assert.Equal("fox-2", (string?)Classroom.ReadPupil("s01", "info/avatar"));
    }

    [Fact]
    public async Task ChoicesAndThePinAreThereAtTheNextSignIn()
    {
        // The sheet is chosen before the map changes, so the sign-in below must show that the
        // cursor remembers a sheet for M-0002 while it points at M-0003.
        await Call("s01", "studentSelectSheet", new { map = "M-0002", sheet = SheetId(3) });
        await Call("s01", "studentSelectMap", new { map = "M-0003" });
        await Call("s01", "student-SkipTutorial");
        Assert.Equal(Classroom.Options.DefaultPin, (string?)(await Call("s01", "studentGetPin"))["pin"]);
        // The pin is text: read as a number, "0007" would lose its zeros and fail the last check.
        Assert.Equal(200, (int)await Call("s01", "studentSetPin", new { pin = "0007" }));

        var pupil = await Call("-", "studentSignIn", new { slug = "demo", id = "s01" });
        Assert.Equal(("M-0003", SheetId(3)), ((string?)pupil["cursor"]!["map"], (string?)pupil["cursor"]!["maps"]!["M-0002"]));
        Assert.True((bool?)pupil["skipTutorial"]);
        Assert.Equal("0007", (string?)(await Call("s01", "studentGetPin"))["pin"]);
    }

    [Fact]
    public async Task ChatCountsWhatTheTeacherHasNotAnswered()
    {
        await Call("s01", "chat-send", new { accessToken = "", chatId = "t01_s01", sendBy = "s01", message = "ครูครับ" });
        await Call("s01", "chat-send", new { chatId = "t01_s01", sendBy = "s01", message = "ข้อนี้ยากจัง" });
        Assert.Equal(2, (int?)Classroom.Read("chats/t01_s01/unReadCount"));

        Classroom.SendChat("s01", "ลองดูคำใบ้นะ");
        // Messages are stored as members of one object, and the order of the members must be the
        // order of sending.
        var messages = ((JObject)Classroom.Read("messages/t01_s01")!).PropertyValues().ToList();
        Assert.Equal(["ครูครับ", "ข้อนี้ยากจัง", "ลองดูคำใบ้นะ"], messages.Select(message => (string?)message["message"]));
        Assert.Matches(@"^20\d\d-\d\d-\d\d \d\d:\d\d:\d\d$", (string?)messages[0]["sendAt"]);
        // The teacher's message sets the count of the pupil's two unanswered messages back to 0.
        Assert.Equal(0, (int?)Classroom.Read("chats/t01_s01/unReadCount"));
    }

    [Fact]
    public async Task ErrorReportsAreKeptWithoutTheirTokens()
    {
        await Call("-", "game-logError", new { message = "first", deviceToken = "secret" });
        await Call("s01", "studentSendError", new { status = "token-changed", message = "second" });

        Assert.Equal(["first", "second"], Classroom.Errors.Select(report => (string?)JsonText.Parse(report)["message"]));
        // Call adds an accessToken to both reports and the first brings a deviceToken as well. The
        // search is case-sensitive, so it finds those names by their capital T, while the status
        // "token-changed" may stay.
        Assert.DoesNotContain(Classroom.Errors, report => report.Contains("Token", StringComparison.Ordinal));
    }
}
