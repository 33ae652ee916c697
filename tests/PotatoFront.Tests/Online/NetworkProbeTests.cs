using System.Net.NetworkInformation;
using PotatoFront.Desktop.Online;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Online;

public class NetworkProbeTests
{
    [Fact]
    public void The_probe_answers_what_the_machine_says_from_the_first_question_on()
    {
        var expected = NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        var probe = new NetworkProbe();
        Assert.Equal(expected, probe.Reachability());
        Assert.Equal(expected, probe.Reachability());
    }
}
