using QzGamekit.Quiz;

namespace QzGamekit.Game;

/// <summary>Plays one sheet as a normal quiz.</summary>
public sealed partial class QzQuiz : QzBaseQuiz
{
    public readonly List<TextGraphic> m_CoinTexts = [];
    public readonly List<AudioSource> m_QuizAudioThemes = [];

    public void RaisePlay() { }

    public void ScrollControllerShowScrollBar(bool show) { }

    public override void RaiseSubmit(bool attack, string? value, string? answer) { }
}
