using System.Net.NetworkInformation;

namespace Vexa.Engine;

/// <summary>The device's network reachability. A desktop has no carrier network, so any network counts as local.</summary>
public static class NetworkStatus
{
    private static Func<NetworkReachability> _probe = ProbeInterfaces;

    /// <summary>The current reachability.</summary>
    public static NetworkReachability Reachability => _probe();

    /// <summary>Replaces the probe (tests script the state); null restores the real one.</summary>
    public static void SetProbe(Func<NetworkReachability>? probe) => _probe = probe ?? ProbeInterfaces;

    private static NetworkReachability ProbeInterfaces() =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
