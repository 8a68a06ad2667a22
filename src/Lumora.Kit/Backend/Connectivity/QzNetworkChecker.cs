using System.Net.NetworkInformation;
using System.Net.Sockets;
using Lumora.Engine.Scenes;
using QzGamekit.Game;

namespace QzGamekit;

/// <summary>Probes the backend, less often the longer it answers, and shows an icon while it is away or tasks are being sent.</summary>
public sealed class QzNetworkChecker : Component
{
    private const float PAUSE = 2;

    private static readonly int[] delays = [3, 6, 15, 30, 30, 30, 30, 30, 60];

    public Node? OfflineIcon;
    public Node? SyncingIcon;

    private int index;

    /// <summary>Raised with every decision, also when the state is the same as before.</summary>
    public static event Action<NetworkCheckerState>? NetworkStateChangeEvent
    {
        add => Stage.Current.Shared<Audience>().Listeners += value;
        remove => Stage.Current.Shared<Audience>().Listeners -= value;
    }

    public static void SwitchNetworkStateIcon(NetworkCheckerState state, Node? offlineIcon, Node? syncingIcon)
    {
        if (!Enum.IsDefined(state))
            return;

        offlineIcon?.Active = state == NetworkCheckerState.Offline;
        syncingIcon?.Active = state == NetworkCheckerState.Syncing;
    }

    /// <summary>Walks the device's addresses, loopback included, until every family asked for has been seen.</summary>
    public static InternetProtocol GetIP(bool requireIPv4, bool requireIPv6)
    {
        var found = new InternetProtocol();
        if (requireIPv4 != requireIPv6 && !(requireIPv4 ? Socket.OSSupportsIPv4 : Socket.OSSupportsIPv6))
            return found;

        foreach (var unicast in NetworkInterface.GetAllNetworkInterfaces().SelectMany(card => card.GetIPProperties().UnicastAddresses))
        {
            if (requireIPv4 && unicast.Address.AddressFamily == AddressFamily.InterNetwork)
                found = found with { IPv4 = unicast.Address.ToString() };
            else if (requireIPv6 && unicast.Address.AddressFamily == AddressFamily.InterNetworkV6)
                found = found with { IPv6 = unicast.Address.ToString() };

            if ((!requireIPv4 || found.IPv4 != "") && (!requireIPv6 || found.IPv6 != ""))
                break;
        }

        return found;
    }

    public void OnNetworkStateChange(NetworkCheckerState state) => SwitchNetworkStateIcon(state, OfflineIcon, SyncingIcon);

    public static void SetRunningTasksCallback() =>
        QzFirebaseTaskDispatcher.SetupTaskCallback(() => Raise(NetworkCheckerState.Syncing), () => Raise(NetworkCheckerState.Online));

    protected override void OnStart()
    {
        NetworkStateChangeEvent += OnNetworkStateChange;
        QzServerLog.Guard("QzNetworkChecker::Start", Watch);
    }

    protected override void OnDestroy() => Stage.Current.Shared<Audience>().Listeners = null;

    private static void Raise(NetworkCheckerState state) => Stage.Current.Shared<Audience>().Listeners?.Invoke(state);

    // Not a routine: it must go on while a quiz hides the icons' screen.
    private async Task Watch()
    {
        while (await IsAliveAfter(PAUSE))
        {
            var reachable = QzBackend.HasNetwork
                && await IsAliveAfter(delays[index])
                && (await QzBackend.Send(HttpMethod.Get, QzUIConst.FIREBASE_SERVER_URL)).IsSuccess;
            if (IsDestroyed)
                return;

            index = reachable ? Math.Min(index + 1, delays.Length - 1) : 0;
            if (reachable)
                SetRunningTasksCallback();
            else
                GoOffline();
        }
    }

    private static void GoOffline()
    {
        // Else every repeat of a failing task would show Syncing between two failed probes.
        QzFirebaseTaskDispatcher.SetupTaskCallback(null, null);
        Raise(NetworkCheckerState.Offline);
    }

    private async Task<bool> IsAliveAfter(float seconds)
    {
        await Stage.Current.Delay(seconds);
        return !IsDestroyed;
    }

    private sealed class Audience
    {
        public Action<NetworkCheckerState>? Listeners;
    }
}
