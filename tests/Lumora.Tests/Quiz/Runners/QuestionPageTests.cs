/*
 * Plays sheets in a signed-in TestApp and looks at where the question page puts things and what it
 * shows. Sheets come from the Sheets helper or from the demo content, and nodes are found by name
 * and measured on the stage. Time is stepped on after the question is fetched and before anything
 * is measured.
 */
using Lumora.Classroom.Content;
using Lumora.Screens;
using Newtonsoft.Json.Linq;

namespace Lumora.Tests.Quiz;

public sealed class QuestionPageTests
{
    [Fact]
    public void A_short_question_spreads_over_a_tall_screen_and_gives_the_room_back()
    {
        // The second question must give exactly the sizes of the first, so nothing of the finished
        // question may still take up room.
        using var app = TestApp.SignedIn(height: 1170);
        app.StartSheet(Sheets.Plain(2, 2));
        var tall = Measure();
        app.AnswerAndGoOn(true);
        Assert.Equal(tall, Measure());

        app.Stage.Resize(540, 960);
        var small = Measure();
        Assert.True(small.Chip < tall.Chip && small.Card < tall.Card, $"{small} is not smaller than {tall}");
        // A range of zero means that the shrunken page fits without scrolling.
        Assert.Equal(0, app.Find("page").Require<ScrollView>().Range);

        (float Chip, float Card) Measure()
        {
            _ = app.Question;
            app.Step(2);
            return (app.Find("chip0").Size.Y, app.Find("question-card").Size.Y);
        }
    }

    [Fact]
    public void A_tapped_chip_says_that_it_is_dragged()
    {
        using var app = TestApp.SignedIn();
        app.StartSheet(Sheets.Plain(2, 2));
        app.AnswerAndGoOn(true);
        // The caption must be missing before the tap, or finding it afterwards would prove
        // nothing.
        Assert.False(app.Shows(Captions.Kinds.DragIt));
        app.Tap("chip0");
        Assert.True(app.Shows(Captions.Kinds.DragIt));
    }

    [Fact]
    public void No_lesson_covers_what_its_question_asks()
    {
        using var app = TestApp.SignedIn();
        foreach (var sheet in DemoContent.Shared.Quizzes("M-0001", $"{app.Classroom.Url}/cdn")!.Cast<JObject>().SkipLast(1))
        {
            app.StartSheet(sheet);
            _ = app.Question;
            app.RunFor(0.5);
            var frame = app.Find("tutorial-frame").StageRect;
            Assert.All(app.FindAll("question-card/description").Concat(app.FindAll("question-card/image")),
                part => Assert.False(frame.Overlaps(part.StageRect), $"{sheet["title"]}: {part.Name}"));
        }
    }
}
