/*
 * Checks how QzPrefs stores maps, sheets and sections and what it derives from them: the current
 * map, merged scores and the outline. Each test writes loosely quoted JSON through the setters and
 * compares what the getters return. Json.AssertIs counts key order, so the order in which a merge
 * writes its members matters too.
 */
using QzGamekit;

namespace Lumora.Tests.Kit;

public class MapStoreTests
{
    private const string Maps =
        "[{ _docId: 'old', type: 'tutorial', hidden: true }, { _docId: 'secret', hidden: true }, " +
        "{ _docId: 'tutorial', type: 'tutorial' }, { _docId: 'on' }, { _docId: 'off' }]";

    /// <summary>
    /// A stored "off" is inactive, so the plain call falls back to the tutorial, yet both calls
    /// with an argument return it unchanged. "secret" is hidden: false leads to the tutorial, true
    /// to "on", the active map after it.
    /// </summary>
    [Theory]
    [InlineData("on", "on", "on", "on")]
    [InlineData("off", "tutorial", "off", "off")]
    [InlineData("secret", "tutorial", "tutorial", "on")]
    [InlineData("tutorial", "tutorial", "tutorial", "on")]
    public void TheCurrentMapIsOneThePupilMayPlay(string stored, string current, string atSignIn, string pastTutorial)
    {
        using var kit = new TestKit();
        Assert.Null(QzPrefs.GetCursorMap());

        QzPrefs.SetMaps(Json.Of(Maps));
        QzPrefs.SetActiveMaps(Json.Of("{ on: true, off: false }"));
        QzPrefs.SetCursorMap(stored);

        // "old" stays although hidden, being a tutorial, and "tutorial" stays without an entry
        // among the active maps. "secret" is hidden and "off" inactive, so both go.
        Assert.Equal(["old", "tutorial", "on"], QzPrefs.GetMaps(true)!.Select(map => (string?)map["_docId"]));
        Assert.Equal((current, atSignIn, pastTutorial), (QzPrefs.GetCursorMap(), QzPrefs.GetCursorMap(false), QzPrefs.GetCursorMap(true)));
    }

    [Fact]
    public void TheMergeKeepsHigherScoresAndTakesNewSheets()
    {
        using var kit = new TestKit();
        QzPrefs.SetMapSheets("M", Json.Of("{ a: { score: 2 }, b: { avatar: 'mine', score: 3 }, c: { isActive: true } }"), true);

        // The score of a rises from 2 to 3, so the new sheet wins and gains an empty avatar. The
        // scores of b are equal, so the stored one keeps its avatar. c is kept, d is added and the
        // null e is skipped.
        QzPrefs.SetMapSheets("M", Json.Of("{ a: { score: 3, isActive: true }, b: { score: 3 }, d: { isActive: true }, e: null }"), true);

        Json.AssertIs(
            "{ a: { isActive: true, avatar: '', score: 3 }, b: { avatar: 'mine', score: 3 }, c: { isActive: true }, d: { isActive: true } }",
            QzPrefs.GetMapSheets("M"));

        // With false nothing is merged: the lower score replaces the higher one and the other
        // sheets vanish.
        QzPrefs.SetMapSheets("M", Json.Of("{ a: { score: 1 } }"), false);
        Json.AssertIs("{ a: { score: 1 } }", QzPrefs.PeekMapSheets("M"));
    }

    [Fact]
    public void TheOutlineAndSingleSheetsAgreeWithTheSections()
    {
        using var kit = new TestKit();
        // The title holds a quote and closing brackets, which must not be taken for the end of the
        // questions. Q-3 names a question and not a sheet, so looking it up below gives null.
        const string second = "{ questions: [{ _docId: 'Q-3', title: 'ก \"]}' }], _docId: 'Q-2', order: 2 }";
        QzPrefs.SetMapSections("M", Json.Of($"[[{{ _docId: 'Q-1', questions: [{{}}] }}], [], [{second}]]"));

        Json.AssertIs(
            "[[{ _docId: 'Q-1', questions: [] }], [], [{ questions: [], _docId: 'Q-2', order: 2 }]]",
            QzPrefs.PeekMapOutline("M"));
        Json.AssertIs(second, QzPrefs.GetMapQuiz("M", "Q-2"));
        Json.AssertIs(second, QzPrefs.GetMapSections("M")![2][0]);
        Assert.Null(QzPrefs.GetMapQuiz("M", "Q-3"));

        QzPrefs.SetMapSections("M", Json.Of("[]"));
        Json.AssertIs("[]", QzPrefs.PeekMapOutline("M"));
    }
}
