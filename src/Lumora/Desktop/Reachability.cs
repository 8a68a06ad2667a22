using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Lumora.Desktop;

/// <summary>Whether this computer has a network that could lead to the backend. A backend on this computer needs none.</summary>
internal sealed class Reachability(string backendUrl)
{
    // Listing the network interfaces is too slow to do in every frame.
    private static readonly TimeSpan Freshness = TimeSpan.FromSeconds(1);

    private readonly bool _isLocal = new Uri(backendUrl).IsLoopback;
    private long _lookedAt;
    private bool _hasNetwork;

    public bool IsReachable => _isLocal || HasNetwork();

    private bool HasNetwork()
    {
        if (Stopwatch.GetElapsedTime(_lookedAt) < Freshness)
            return _hasNetwork;

        _lookedAt = Stopwatch.GetTimestamp();
        try
        {
            return _hasNetwork = NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // Where the system will not tell, the requests themselves find out.
            return _hasNetwork = true;
        }
    }
}
