/*
 * Checks that NetCheck follows the reported reachability: a local network is both Wi-Fi and
 * available, a carrier network only available.
 */
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Platform;

[Collection(SharedStateCollection.Name)]
public sealed class NetCheckTests : IDisposable
{
    /// <summary>
    /// The probe is static, so a faked answer would stay in force for later tests.
    /// </summary>
    public void Dispose() => NetworkStatus.SetProbe(null);

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false, false)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, false, true)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true, true)]
    public void Answers_what_the_platform_reports(NetworkReachability reachability, bool wifi, bool available)
    {
        NetworkStatus.SetProbe(() => reachability);

        Assert.Equal(wifi, NetCheck.IsWifi());
        Assert.Equal(available, NetCheck.IsAvailable());
    }
}
