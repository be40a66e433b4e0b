using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>What the platform reports about network reachability.</summary>
public static class NetCheck
{
    /// <summary>Reachable through a local-area connection (Wi-Fi or cable).</summary>
    public static bool IsWifi() => NetworkStatus.Reachability == NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Any reachable network, local-area or mobile data.</summary>
    public static bool IsAvailable() => NetworkStatus.Reachability != NetworkReachability.NotReachable;
}
