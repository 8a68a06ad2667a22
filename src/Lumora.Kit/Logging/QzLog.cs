/*
 * Formats a log call into one line and hands it to the recent lines of QzServerLog, the standard
 * output and an on-screen label. Log is the static way in: it looks up the console registered for
 * the current stage and returns early unless that console's node is shown. OnCreate registers the
 * component and OnDestroy withdraws it, so calls outside that span do nothing.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Lumora.Engine.Scenes;
using Lumora.Engine.Widgets;
using Newtonsoft.Json;

namespace QzGamekit;

/// <summary>The debug console, and the one logging call. Nothing is logged unless a console is shown.</summary>
public sealed class QzLog : Component, IUpdated
{
    /// <summary>
    /// Reference loops are skipped, and a member that fails to serialize is marked handled, so that
    /// the failure does not reach the caller of Log.
    /// </summary>
    private static readonly JsonSerializerSettings s_Serializing = new()
    {
        Formatting = Formatting.Indented,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        Error = (_, failure) => failure.ErrorContext.Handled = true,
    };

    public Label? m_targetText;
    public Button? clearTextBoxBtn;
    public Label? m_TimeText;

    public static QzLog? instance
    {
        get => Stage.Current.Shared<RunState>().Console;
        private set => Stage.Current.Shared<RunState>().Console = value;
    }

    private static Label? targetText => instance?.m_targetText;

    private static string TimeOfDay => Stage.Current.Clock.GetLocalNow().ToString("HH:mm:ss", CultureInfo.InvariantCulture);

    /// <param name="toSerializeObj">Appended as JSON.</param>
    public static void Log(
        string? message,
        object? toSerializeObj = null,
        Node? context = null,
        [CallerMemberName] string memberName = "",
        [CallerFilePath] string fileName = "",
        [CallerLineNumber] int lineNumber = 0)
    {
        if (instance is not { Node.IsShown: true })
            return;

        // The path is the one on the computer that built the game, whose separator may not be ours.
        var file = fileName[(fileName.LastIndexOfAny(['/', '\\']) + 1)..];
        var details = toSerializeObj is null ? "" : ":" + JsonConvert.SerializeObject(toSerializeObj, s_Serializing);
        LocalLog($"{file}({lineNumber}){memberName} - {message}{details}", context);
    }

    public void OnUpdate()
    {
        if (m_TimeText is { IsLive: true })
            m_TimeText.Text = TimeOfDay;
    }

    protected override void OnCreate()
    {
        instance = this;
        clearTextBoxBtn?.Clicked.Listen(() => m_targetText?.Text = "");
    }

    protected override void OnDestroy()
    {
        // A console created later has already taken the place, and destroying the older one must
        // not withdraw it.
        if (instance == this)
            instance = null;

        clearTextBoxBtn?.Clicked.ClearListeners();
    }

    private static void LocalLog(string msgStr, Node? context)
    {
        // Masking comes first because the same line goes to the reports, the output and the label.
        var line = QzTokenMask.Apply(msgStr);
        QzServerLog.AddRecentLocalLog(line);
        Console.WriteLine(context is null ? line : $"{line} ({context})");
        if (targetText is { Node.IsShown: true } text)
            text.Text += $"\n[{TimeOfDay}] {line}";
    }

    private sealed class RunState
    {
        public QzLog? Console { get; set; }
    }
}
