/*
 * Builds the settings, preference store, file folders and service clients as one object and shares
 * it through the stage. The static members look that object up on Stage.Current at each use, so
 * another current stage means another kit. Before Start, Settings, DataFolder and Current throw,
 * while IsStarted just answers false.
 */
using Lumora.Engine.Platform;
using Lumora.Engine.Scenes;

namespace QzGamekit;

/// <summary>What the kit's static facades stand on during one run: the settings, the store and the service clients.</summary>
public sealed class QzKit : IDisposable
{
    private readonly QzSettings m_Settings;
    private readonly string m_DataFolder;

    private QzKit(Stage stage, QzSettings settings)
    {
        m_Settings = settings;
        m_DataFolder = Path.GetFullPath(stage.Host.DataFolder);
        Preferences = new PreferenceStore(Path.Combine(m_DataFolder, "preferences.json"));
        JsonFolder = new QzStoreFolder(m_DataFolder, QzJson.s_Directory);
        // Empties the JSON cache when the folder reports a change, so that entries from before it
        // are not served again.
        JsonFolder.Changed += JsonCache.Clear;
        ByteFolder = new QzStoreFolder(m_DataFolder, QzBytes.s_Directory);
        Clients = new QzClients(stage, settings.Services);
    }

    public static QzSettings Settings => Current.m_Settings;

    public static string DataFolder => Current.m_DataFolder;

    public static bool IsStarted => Stage.Current.FindShared<QzKit>() is not null;

    internal static QzKit Current => Stage.Current.FindShared<QzKit>() ?? throw new InvalidOperationException("Call QzKit.Start first.");

    internal PreferenceStore Preferences { get; }
    internal QzStoreFolder JsonFolder { get; }
    internal QzStoreFolder ByteFolder { get; }
    internal QzJsonCache JsonCache { get; } = new();
    internal QzClients Clients { get; }

    /// <summary>Opens the store in the host's data folder. Disposing the stage flushes it and closes the clients.</summary>
    public static void Start(Stage stage, QzSettings settings)
    {
        // This must precede the check, since IsStarted looks only at the current stage.
        stage.MakeCurrent();
        if (IsStarted)
            throw new InvalidOperationException("The kit is running already.");

        // Sharing comes before the reports below, because QzServerLog sends nothing to the backend
        // while IsStarted is false.
        var kit = stage.Share(new QzKit(stage, settings));
        stage.Failed += QzServerLog.LogUnhandled;
        // A store that failed to load is reported, not thrown, so the start goes on.
        if (kit.Preferences.LoadFailure is { } failure)
            QzServerLog.LogException(failure, "QzKit::Start");
        if (QzDataFolder.Fault(settings.Product.Name, kit.m_DataFolder) is { } fault)
            QzServerLog.LogError(fault.Line, "QzKit::Start", $"System:{fault.Cause}");
    }

    void IDisposable.Dispose()
    {
        Clients.Http.Dispose();
        AtomicFile.Attempt(Preferences.Save);
    }
}
