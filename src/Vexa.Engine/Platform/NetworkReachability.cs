namespace Vexa.Engine;

/// <summary>How the device can reach the network.</summary>
public enum NetworkReachability
{
    /// <summary>No network.</summary>
    NotReachable,

    /// <summary>Through the mobile carrier's data network.</summary>
    ReachableViaCarrierDataNetwork,

    /// <summary>Through Wi-Fi or a cable.</summary>
    ReachableViaLocalAreaNetwork,
}
