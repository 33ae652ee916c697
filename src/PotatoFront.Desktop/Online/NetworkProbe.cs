/*
 * Answers whether a network is available from a static cached result, so frequent callers do not
 * query the system each time.
 */
using System.Net.NetworkInformation;
using PotatoFront.Platform;

namespace PotatoFront.Desktop.Online;

/// <summary>Whether the machine has a working network interface, asked at most once a second.</summary>
internal static class NetworkProbe
{
    private static long askedAt;
    private static bool asked;
    private static NetworkReachability last;

    public static NetworkReachability Reachability()
    {
        var now = Environment.TickCount64;
        // After a query at tick 5000, calls up to 5999 reuse its result and 6000 asks again; a
        // failed query is held just as long.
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
