/*
 * Runs the picture downloads against the kit's local classroom server, through each entry point: a
 * quiz's prefetch, QzDownload.Get, a single image and QzDownloadRun. Tests publish files or make
 * them fail, start a download, let the kit run until its callback or task ends, and then look at
 * the byte cache, the requests and the reports. The rule behind most of them is that a failed
 * picture neither blocks the caller nor damages the cache.
 */
using Newtonsoft.Json.Linq;
using QzGamekit;
using QzGamekit.v1;

namespace Lumora.Tests.Kit;

public class DownloadTests
{
    [Fact]
    public void AQuizFetchesItsMissingPicturesAndStartsDespiteOneThatFails()
    {
        using var kit = new TestKit();
        var urls = Publish(kit, 4);
        var gone = QzImgixGet.BASE_URL + "/gone.png";
        // Already cached, with content unlike the published one, so a needless fetch would show as
        // a changed value below.
        QzBytes.Write(urls[3], [7]);
        var question = new JObject
        {
            ["image"] = urls[0],
            ["hintImage"] = null,
            ["answer"] = $"7| {urls[1]} || {gone}|",
            ["choices"] = $"{urls[2]}|{urls[3]}|HTTP is a text",
        };

        // A counter rather than a flag, so that a second call of the callback would be noticed.
        var ready = 0;
        QzContent.GetFiles(new JObject { ["questions"] = new JArray(question) }, () => ready++, ignoreError: false);
        kit.Until(() => ready > 0);

        Assert.All(urls, url => Assert.True(QzBytes.Has(url)));
        Assert.Equal([7], QzBytes.Read(urls[3]));
        // The answer also holds urls[1], but with this argument false the addresses already stored
        // are left out, which leaves the failed one.
        Assert.Equal([gone], QzContent.GetURLs((string?)question["answer"], ignoredDownloaded: false));
        // The failing file is requested three times before it is given up.
        Assert.Equal(3, kit.Classroom.Requests.Count(request => request == "GET /cdn/gone.png"));
        Assert.Equal((1, 1f), (ready, QzDownload.DownloadProgressRatio));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutANetworkTheQuizStartsOnlyIfErrorsAreIgnored(bool ignoreError)
    {
        using var kit = new TestKit();
        kit.Host.IsNetworkReachable = false;
        var quiz = Json.Of("{ questions: [{ image: 'http://127.0.0.1/a', hintImage: '', answer: 1, choices: '' }] }");

        var ready = false;
        QzContent.GetFiles(quiz, () => ready = true, ignoreError);
        // Runs for a fixed time, because with errors not ignored the callback never comes and
        // waiting for it would not end.
        kit.Host.RunFor(1);

        Assert.Equal(ignoreError, ready);
        Assert.Equal("QzDownload::GetFiles - error:ดาวน์โหลดรูปไม่ได้ พบข้อผิดพลาดในเครือข่าย", Assert.Single(kit.Reports).message);
        // A question that lacks some of its fields is refused even when errors are ignored; that
        // switch covers download failures only.
        Assert.Throws<InvalidDataException>(() => QzContent.GetFiles(Json.Of("{ questions: [{ image: '' }] }"), () => { }, true));
    }

    [Fact]
    public void ARunKeepsToItsWindowAndWritesNothingAfterItIsCancelled()
    {
        using var kit = new TestKit();
        var urls = Publish(kit, 30);
        // The -1 means "not cancelled yet"; any count from 0 up makes IsCancelled true.
        var (widest, cachedAtCancel) = (0, -1);
        var run = new QzDownloadRun("test")
        {
            IsCancelled = () => cachedAtCancel >= 0,
            OnStarted = started =>
            {
                // Started minus stored is the number under way, including the one just started.
                // Its peak of 10 is the window.
                if (started <= 20)
                    widest = Math.Max(widest, started - urls.Count(QzBytes.Has));
                if (started == 20)
                    cachedAtCancel = urls.Count(QzBytes.Has);
            },
        };

        var missed = kit.Finish(run.DownloadAll(urls));

        Assert.Equal(10, widest);
        // Downloads still under way at the cancel store nothing and count as missed together with
        // those never started. If 10 were stored by then, 20 would be missed.
        Assert.Equal((cachedAtCancel, 30 - cachedAtCancel), (urls.Count(QzBytes.Has), missed));
        Assert.Equal(20, kit.Classroom.Requests.Count);
    }

    [Fact]
    public void AllAtOnceStoresWhatCameAndReportsAFileThatDoesNotComeOnceUntilItCame()
    {
        using var kit = new TestKit();
        var urls = Publish(kit, 4);
        kit.Classroom.Fail("/1.png", 404);
        kit.Classroom.Fail("/2.png");

        Assert.True(GetAll(kit, [.. urls, "no address"]));
        // The same failures again must add no reports, so the list below still has one entry per
        // file.
        Assert.True(GetAll(kit, urls));
        Assert.Equal([true, false, false, true], urls.Select(QzBytes.Has));
        Assert.Equal(["/1.png", "/2.png", "url:no address"], Reported(kit));

        kit.Classroom.Mend();
        // A success clears the memory of the failure, which is why the later 404 for /1.png is
        // reported a second time. The picture stored here survives that 404.
        Assert.True(GetAll(kit, urls));
        kit.Classroom.Fail("/1.png", 404);
        Assert.True(GetAll(kit, urls));

        Assert.All(urls, url => Assert.True(QzBytes.Has(url)));
        Assert.Equal(["/1.png", "/1.png", "/2.png", "url:no address"], Reported(kit));
        Assert.DoesNotContain(kit.Reports, report => report.tagList?.Contains("QzDownload::Get") == true);

        // Keeps the part of a message before its first comma and strips the base address. "no
        // address" has no such base and so keeps its "url:" prefix. Sorting makes the result
        // independent of the order in which downloads end.
        static IEnumerable<string> Reported(TestKit kit) => kit.Reports
            .Select(report => report.message.Split(',')[0].Replace("url:" + QzImgixGet.BASE_URL, "", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Every way into the byte cache: all at once, a single file, a quiz's prefetch and a windowed run.</summary>
    [Theory]
    [InlineData("get")]
    [InlineData("one")]
    [InlineData("quiz")]
    [InlineData("run")]
    public void AnEmptyReplyIsNoPictureAndLeavesTheCachedOne(string way)
    {
        using var kit = new TestKit();
        var (cached, uncached) = (Publish(kit, 1)[0], QzImgixGet.BASE_URL + "/new.png");
        QzBytes.Write(cached, [7]);
        kit.Classroom.Publish("0.png", "");
        kit.Classroom.Publish("new.png", "");

        // Each way signals the empty replies differently: Get still calls its success callback, a
        // single download returns FAILED, the prefetch still ends, and a run counts both as
        // missed.
        var failedBoth = way switch
        {
            "get" => GetAll(kit, [cached, uncached]),
            "one" => kit.Finish(Task.WhenAll(QzDownload.DoDownloadImage(cached, 1, cached), QzDownload.DoDownloadImage(uncached, 1, uncached)))
                .All(result => result == QzDownloadRun.FAILED),
            "quiz" => kit.Finish(Prefetched(uncached)),
            _ => kit.Finish(new QzDownloadRun("test").DownloadAll([cached, uncached])) == 2,
        };

        Assert.True(failedBoth);
        Assert.Equal([7], QzBytes.Read(cached));
        Assert.False(QzBytes.Has(uncached));
    }

    /// <summary>
    /// Wraps the prefetch callback in a task. SetResult throws on a second call, so the callback
    /// may come only once.
    /// </summary>
    private static Task<bool> Prefetched(string url)
    {
        var ended = new TaskCompletionSource<bool>();
        var question = new JObject { ["image"] = url, ["hintImage"] = "", ["answer"] = "1", ["choices"] = "" };
        QzContent.GetFiles(new JObject { ["questions"] = new JArray(question) }, () => ended.SetResult(true), ignoreError: false);
        return ended.Task;
    }

    private static bool GetAll(TestKit kit, IReadOnlyList<string> urls)
    {
        // Null until one of the two callbacks has come, which is what the wait checks.
        bool? succeeded = null;
        QzDownload.Get(urls, () => succeeded = true, () => succeeded = false);
        kit.Until(() => succeeded is not null);
        return succeeded!.Value;
    }

    private static string[] Publish(TestKit kit, int count)
    {
        var names = Enumerable.Range(0, count).Select(index => $"{index}.png").ToList();
        names.ForEach(name => kit.Classroom.Publish(name, "a picture"));
        return [.. names.Select(name => $"{QzImgixGet.BASE_URL}/{name}")];
    }
}
