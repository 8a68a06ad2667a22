namespace QzGamekit.Quiz;

/// <summary>What the normal quiz and the duel share.</summary>
public abstract partial class QzBaseQuiz : Component
{
    public string? QuizDocID { get; set; }

    public virtual int GetPlayerHP() => 0;

    public virtual int GetPlayerMaxHP() => 0;

    public abstract void RaiseSubmit(bool attack, string? value, string? answer);

    public void RedoRaiseNext() { }
}
