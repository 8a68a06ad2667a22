/*
 * Gives every question card a speaker button, all of them driving one shared TTSButton that sits
 * with its audio source under the runner. Each speaker redraws itself from the reader's state, so
 * all change together whichever was pressed. Add returns the reader so that its caller can end the
 * reading and hide the warning between questions.
 */
using QzGamekit.Quiz;

namespace Lumora.Screens.Quiz;

/// <summary>The speaker button on every question card of a screen, and the one reader behind them.</summary>
public static class ReadAloud
{
    public static TTSButton Add(QzBaseQuiz runner, RunnerScreen screen)
    {
        var ok = Controls.OkButton().Named("ok");
        var warning = Controls.Remark(Captions.Tools.NoAudioTitle, Captions.Tools.NoAudio, Faces.Normal, ok).Named("no-audio");
        ok.With(new Shortcut(Key.Enter, ok.Click));

        var voice = new AudioSource().Named("reader");
        var reader = new TTSButton { qzQuiz = runner, warningPanel = warning, themeAudio = screen.Music, audioSource = voice };
        reader.onFailed.Bind(() => Controls.Toast(Captions.Tools.AudioFailed, "mute"));
        runner.Holding(voice.With(reader), warning);

        foreach (var card in screen.Kinds.Cards)
            card.Tools.AddChild(Speaker(runner, reader));
        return reader;
    }

    private static Button Speaker(QzBaseQuiz runner, TTSButton reader)
    {
        var button = Controls.IconButton("speaker", Theme.Sky).Named("read-aloud").Doing(reader.ReadButton);
        var icon = button.Look.Icon!.Node;
        var spinner = button.Look.Content.AddChild(Controls.Spinner(26, SKColors.White).Hidden());
        var throb = Idling.Throb(0.2f, 0.6f);
        // Switched off before it is added, so the icon stays still until Refresh finds the reader
        // playing.
        throb.Enabled = false;
        icon.Add(throb);

        reader.onStateChanged.Bind(Refresh);
        // A new question can change the audio path while the reader's state stays the same, so the
        // state event alone would leave an old colour.
        runner.stateEvents.question.Bind(Refresh);
        return button;

        void Refresh()
        {
            // Fetching swaps the icon for the spinner, and playing turns the button Leaf.
            // Otherwise the path decides: Sky when there is one, Cream when it is empty, though
            // the button can still be pressed.
            spinner.Active = reader.State == TTSButton.ReadState.Fetching;
            icon.Active = !spinner.Active;
            throb.Enabled = reader.State == TTSButton.ReadState.Playing;
            button.Look.Swatch = throb.Enabled ? Theme.Leaf : runner.audioPathRequest().Length > 0 ? Theme.Sky : Theme.Cream;
        }
    }
}
