using System.Globalization;
using Newtonsoft.Json.Linq;

namespace QzGamekit.Quiz;

/// <summary>What a runner knows of a quiz kind: the component that shows a question and judges the pupil's answer.</summary>
public abstract class QzBaseQuizController : Component
{
    public TextGraphic? textMapIndex;

    /// <summary>The question's position in the sheet's list; in a duel, plus the size of the earlier draws.</summary>
    public int index { get; set; }

    public bool isTutorial { get; set; }

    public bool isBoss { get; set; }

    /// <summary>The accepted answer in stored form, written at each submit.</summary>
    public string? StampAnswer { get; set; }

    /// <summary>The pupil's answer in stored form, written at each submit.</summary>
    public string? StampValue { get; set; }

    /// <summary>Shows the question. When this throws, the runner reports the question and replaces it.</summary>
    /// <param name="quizBoss">The duel, or nothing in a normal quiz.</param>
    public abstract void RaiseBind(JObject question, QzBaseQuiz? quizBoss);

    /// <summary>Hides whatever the kind shows outside its layout, when another kind takes over.</summary>
    public virtual void RaiseUnbind() { }

    public abstract void DoHelp();

    public abstract bool CanHelp();

    public void SetTextMapIndex(int index) => textMapIndex?.Text = string.Create(CultureInfo.InvariantCulture, $"ด่าน : {index}");
}
