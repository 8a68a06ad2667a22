/*
 * Runs the kit's readers for plain addresses, the CDN, the avatar catalogue and the backend's
 * queries against the test classroom. Direct requests give their result through kit.Finish;
 * queries with two callbacks go through Outcome, which turns whichever was called into one object.
 * Failures are checked twice, by what the caller gets and by what lands in kit.Reports.
 */
using Lumora.Services.Functions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.v1;
using QzGamekit.v2;

namespace Lumora.Tests.Kit;

public class ReaderTests
{
    [Fact]
    public void AnErrorStatusEndsARequestAtOnceButALostConnectionIsRetriedWithMorePatience()
    {
        using var kit = new TestKit();
        var url = QzImgixGet.BASE_URL + "/missing.png";

        Assert.Equal("HTTP_ERROR", kit.Finish(QzHttpGet.Request(url)));
        Assert.Null(kit.Finish(QzHttpGet.RequestBytes(url)));
        // Two calls made two requests, so neither was repeated, and the timeout is still 60
        // seconds. The lost connections below raise it to 180.
        Assert.Equal((2, 60), (kit.Classroom.Requests.Count(request => request == "GET /cdn/missing.png"), QzHttpGet.TIMEOUT));

        kit.Classroom.Stop();
        Assert.Equal("TIMEOUT_ERROR", kit.Finish(QzHttpGet.Request(url)));
        Assert.Null(kit.Finish(QzHttpGet.RequestBytes(url)));
        Assert.Equal(180, QzHttpGet.TIMEOUT);

        // One prefix for each report, in the order of the four calls; the text and the byte
        // variants word a lost connection differently.
        string[] kinds = ["HTTP_ERROR:", "HTTP_ERROR:", "result:TIMEOUT_ERROR, ERROR:", "result==null:true, NETWORK_ERROR:"];
        Assert.Equal(kinds.Length, kit.Reports.Count);
        foreach (var (kind, report) in kinds.Zip(kit.Reports))
            Assert.StartsWith($"url:{url}, {kind}", report.message, StringComparison.Ordinal);

        Assert.ThrowsAny<UriFormatException>(() => kit.Finish(QzHttpGet.Request("no address")));
    }

    [Fact]
    public void TheCdnGivesArraysAndAMapIdCannotNameAnotherFile()
    {
        using var kit = new TestKit();
        Assert.Equal("M-0001", (string?)kit.Finish(QzImgixGet.Maps())[0]["_docId"]);

        // Each id yields an entry, empty when it is refused or unknown, so results stay in step
        // with the ids. The last two ids try to leave their own file name, one through a parent
        // folder and one by starting a query.
        var quizzes = kit.Finish(QzImgixGet.Quizzes(["M-0001", "M-9999", "../maps", "M-0001.json?"]));
        Assert.Equal([true, false, false, false], quizzes.Select(map => map.HasValues));

        // The file is valid JSON but an object, and the reader wants an array.
        kit.Classroom.Publish("maps.json", "{}");
        Assert.Throws<JsonReaderException>(() => kit.Finish(QzImgixGet.Maps()));
    }

    [Fact]
    public void TheAvatarCatalogueIsReducedToEntriesAndItsFailureHidesTheToken()
    {
        using var kit = new TestKit();
        var avatars = Assert.IsType<JArray>(Outcome<JArray>(kit, QzContentfulQueryAvatars.Get));
        Assert.Equal(["id", "title", "description", "price", "hp"], avatars[0].Children<JProperty>().Select(member => member.Name));
        Assert.True((int)avatars[0]["hp"]! > 0);

        kit.Classroom.Fail("/content/");
        Assert.IsType<InvalidDataException>(Outcome<JArray>(kit, QzContentfulQueryAvatars.Get));
        Assert.Contains(
            "/entries?access_token=***&content_type=avatar&order=sys.createdAt&include=0&limit=100&skip=0,",
            Assert.Single(kit.Reports).message,
            StringComparison.Ordinal);
    }

    [Fact]
    public void EveryQueryEndsInOneOfItsCallbacks()
    {
        using var kit = new TestKit();
        // No pupil is stored yet, so the query must end in its error callback.
        Assert.IsType<FunctionsException>(Outcome<JToken>(kit, QzFirebaseQueryMissions.Get));

        TestKit.StorePupil("s02");
        Assert.Contains("completeds", Assert.IsType<JObject>(Outcome<JToken>(kit, QzFirebaseQueryMissions.Get)));
        Assert.Contains("shop", Assert.IsType<JObject>(Outcome<JToken>(kit, QzFirebaseQueryRewards.Get)));
        Assert.Contains("avatars", Assert.IsType<JObject>(Outcome<JToken>(kit, QzFirebaseQueryAvatars.Get)));
        Assert.IsType<JArray>(Outcome<JArray>(kit, QzFirebaseQueryQuizzes.Get));

        // A caller that chokes on the reply hears of it too.
        var outcome = Outcome<JToken>(kit, (_, onError) => QzFirebaseQueryAvatars.Get(_ => throw new FormatException(), onError));
        Assert.IsType<FormatException>(outcome);
    }

    /// <summary>
    /// Both callbacks fill the same list, and the extra step gives a second one time to arrive, so
    /// Single fails if a query calls back twice. The JToken constraint makes T a reference type,
    /// which lets outcomes.Add, taking object, serve as Action&lt;T&gt;.
    /// </summary>
    private static object Outcome<T>(TestKit kit, Action<Action<T>, Action<Exception>> query) where T : JToken
    {
        var outcomes = new List<object>();
        query(outcomes.Add, outcomes.Add);
        kit.Until(() => outcomes.Count > 0);
        kit.Host.Step();
        return Assert.Single(outcomes);
    }
}
