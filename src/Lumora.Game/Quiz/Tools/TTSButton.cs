using Lumora.Services.Http;

namespace QzGamekit.Quiz;

/// <summary>Reads the current question aloud from its recording, with the music turned down meanwhile.</summary>
public sealed class TTSButton : Component
{
    private const string TAG = "TTSButton::DownloadAndPlayMP3";
    private const float DUCKED_VOLUME = 0.01f;

    /// <summary>Shown when the question has no recording.</summary>
    public required Node warningPanel;

    /// <summary>The runner of this screen, normal or duel.</summary>
    public required QzBaseQuiz qzQuiz;
    public required AudioSource themeAudio;
    public required AudioSource audioSource;

    public readonly Signal onStateChanged = new();

    /// <summary>The recording could not be fetched or played.</summary>
    public readonly Signal onFailed = new();

    /// <summary>Changes whenever a reading ends, so that answers meant for it are dropped.</summary>
    private int reading;
    private float themeVolume;
    private Routine? untilClipEnds;

    public enum ReadState { Silent, Fetching, Playing }

    public ReadState State
    {
        get;
        private set
        {
            field = value;
            onStateChanged.Raise();
        }
    }

    /// <summary>Pressed during a reading, it begins again.</summary>
    public void ReadButton()
    {
        QuizComplete();
        if (qzQuiz.audioPathRequest() is { Length: > 0 } path)
            QzServerLog.Guard("TTSButton::ReadButton", () => Read(path, reading));
        else
            warningPanel.Show();
    }

    /// <summary>Ends the reading, however far it has come, and gives the music its volume back.</summary>
    public void QuizComplete()
    {
        reading++;
        untilClipEnds?.Stop();
        audioSource.Stop();
        audioSource.Clip = null;
        if (State == ReadState.Playing)
            themeAudio.Volume = themeVolume;
        State = ReadState.Silent;
    }

    protected override void OnDisable() => QuizComplete();

    private static async Task<string?> FindAddress(string path)
    {
        try
        {
            var address = await QzBackend.GetDownloadUrl(path);
            // The query holds the token that opens the file, and log lines travel with error reports.
            QzLog.Log("TTSButton::ReadButton::reference.GetDownloadUrlAsync - task.Result:" + address.Split('?')[0]);
            return address;
        }
        catch (ServiceException)
        {
            return null;
        }
    }

    private async Task Read(string path, int thisReading)
    {
        State = ReadState.Fetching;
        var clip = await FindAddress(path) is { } address && thisReading == reading ? await DownloadMP3(address) : null;
        if (thisReading != reading)
            return;

        if (clip is null)
        {
            State = ReadState.Silent;
            onFailed.Raise();
            return;
        }

        (themeVolume, themeAudio.Volume) = (themeAudio.Volume, Math.Min(themeAudio.Volume, DUCKED_VOLUME));
        (audioSource.Clip, audioSource.Volume) = (clip, 1);
        audioSource.Play();
        State = ReadState.Playing;
        untilClipEnds = After(clip.Length, QuizComplete);
    }

    private async Task<AudioClip?> DownloadMP3(string address)
    {
        var reply = await QzBackend.Send(HttpMethod.Get, address);
        if (!reply.IsSuccess)
        {
            QzServerLog.LogError("www.error:" + reply.Error, TAG);
            return null;
        }

        try
        {
            return await Stage.Track(Task.Run(() => AudioClip.FromBytes(reply.Body, "read-aloud")));
        }
        catch (InvalidDataException e)
        {
            QzServerLog.LogException(e, TAG);
            return null;
        }
    }
}
