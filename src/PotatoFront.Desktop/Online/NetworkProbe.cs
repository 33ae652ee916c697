using System.Net.NetworkInformation;
using PotatoFront.Platform;

namespace PotatoFront.Desktop.Online;

/// <summary>Whether the machine has a working network interface, asked at most once a second; one per engine.</summary>
internal sealed class NetworkProbe
{
    private long askedAt;
    private bool asked;
    private NetworkReachability last;

    public NetworkReachability Reachability()
    {
        var now = Environment.TickCount64;
        if (asked && now - askedAt < 1000) return last;
        asked = true;
        askedAt = now;
        try
        {
            last = NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            last = NetworkReachability.NotReachable;
        }
        return last;
    }
}
