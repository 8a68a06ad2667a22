/*
 * Plays the demo sheets of each listed map from start to end with right answers, so a question
 * that fails to bind or rejects its own answer breaks the test.
 */
using Lumora.Classroom.Content;
using Newtonsoft.Json.Linq;
using QzGamekit.Game;

namespace Lumora.Tests.Quiz;

public sealed class DemoQuestionTests
{
    [Theory]
    [InlineData("M-0001")]
    [InlineData("M-0002")]
    [InlineData("M-0003")]
    [InlineData("M-0004")]
    public void Every_question_binds_and_accepts_its_right_answer(string map)
    {
        using var app = TestApp.SignedIn("s02");
        foreach (var sheet in DemoContent.Shared.Quizzes(map, $"{app.Classroom.Url}/cdn")!.Cast<JObject>())
        {
            var questions = sheet["questions"]!.Count();
            foreach (var question in sheet["questions"]!)
                question["order"] = "Random";
            // With the limit raised to the number of questions none is left out, and the final
            // score must then be 1000 for each, so 5 questions give 5000.
            sheet["limit"] = questions;
            app.StartSheet(sheet);

            for (var answered = 0; answered < questions; answered++)
            {
                _ = app.Question;
                // An open tutorial is closed first, so that the answer goes to the question
                // itself.
                if (app.IsShown("quiz/tutorial"))
                    app.Press(Key.Escape);
                app.AnswerAndGoOn(true);
            }

            Assert.Equal($"{questions * 1000}", app.Get<QzQuiz>().m_View.resultScore!.Text);
        }
    }
}
