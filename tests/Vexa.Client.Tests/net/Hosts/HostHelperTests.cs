/*
 * Checks the static host, address and DNS helpers by calling them directly and comparing what they
 * return. Most inputs are literal addresses or hand-built address lists, so the results don't hang
 * on a name server; where a lookup has to fail, the host is under the reserved .invalid domain.
 * The class belongs to the shared-state collection, so xUnit doesn't run it in parallel with other
 * classes of that collection.
 */
using System.Net;
using System.Net.Sockets;
using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net;

[Collection(SharedStateCollection.Name)]
public sealed class HostHelperTests
{
    [Theory]
    [InlineData("::1")]
    [InlineData("fe80::1")]
    [InlineData("10.1.2.3")]
    public void An_address_text_gives_its_own_end_point(string host)
    {
        var endPoint = IPUtils.GetHostEndPoint(host, 4321);

        Assert.Equal(IPAddress.Parse(host), endPoint!.Address);
        Assert.Equal(4321, endPoint.Port);
    }

    [Fact]
    public void A_name_resolving_to_ipv6_first_gives_its_ipv4_address()
    {
        // The address list is handed in directly, so no lookup is involved. IPv6 stands first on
        // purpose: simply taking the first element would fail here.
        var endPoint = IPUtils.PickEndPoint([IPAddress.Parse("2001:db8::5"), IPAddress.Parse("192.0.2.7")], 80);

        Assert.Equal(IPAddress.Parse("192.0.2.7"), endPoint!.Address);
    }

    [Fact]
    public void Without_ipv4_the_first_address_serves_and_without_any_there_is_none()
    {
        Assert.Equal(IPAddress.Parse("2001:db8::5"), IPUtils.PickEndPoint([IPAddress.Parse("2001:db8::5")], 80)!.Address);
        Assert.Null(IPUtils.PickEndPoint([], 80));
    }

    [Fact]
    public void The_any_end_point_of_port_zero_is_shared_and_others_are_new()
    {
        Assert.Same(IPUtils.GetIPEndPointAny(AddressFamily.InterNetwork, 0), IPUtils.GetIPEndPointAny(AddressFamily.InterNetwork, 0));
        Assert.Same(IPUtils.IPEP_IPv6Any, IPUtils.GetIPEndPointAny(AddressFamily.InterNetworkV6, 0));
        // With a port other than zero, two calls give equal but separate objects. IPEndPoint is
        // mutable, so a caller that changes its own doesn't alter another caller's.
        var first = IPUtils.GetIPEndPointAny(AddressFamily.InterNetwork, 5000);
        Assert.NotSame(first, IPUtils.GetIPEndPointAny(AddressFamily.InterNetwork, 5000));
        Assert.Equal(new IPEndPoint(IPAddress.Any, 5000), first);
        Assert.Null(IPUtils.GetIPEndPointAny(AddressFamily.AppleTalk, 0));
    }

    [Fact]
    public void Only_the_ipv4_broadcast_address_is_broadcast()
    {
        Assert.True(IPUtils.IsBroadcast(IPAddress.Parse("255.255.255.255")));
        // This would be the broadcast address of a /24 network, but the helper is given no mask,
        // so it has to answer false.
        Assert.False(IPUtils.IsBroadcast(IPAddress.Parse("192.168.1.255")));
        Assert.False(IPUtils.IsBroadcast(IPAddress.Parse("ff02::1")));
    }

    [Fact]
    public void Fatal_errors_are_told_apart()
    {
        Assert.True(IPUtils.IsFatalException(new OutOfMemoryException()));
        Assert.True(IPUtils.IsFatalException(new InsufficientMemoryException()));
        Assert.False(IPUtils.IsFatalException(new SocketException()));
        Assert.False(IPUtils.IsFatalException(null));
    }

    [Fact]
    public void The_self_address_is_an_ipv4_text_or_empty()
    {
        IPUtils.CheckSelfIPAddress();

        Assert.True(IPUtils.SelfIP.Length == 0 || IPAddress.Parse(IPUtils.SelfIP).AddressFamily == AddressFamily.InterNetwork);
    }

    [Fact]
    public void An_address_text_resolves_to_itself_and_an_unknown_name_to_nothing()
    {
        Assert.Equal(["10.0.0.1"], DnsUtils.GetHostByName("10.0.0.1"));
        Assert.Empty(DnsUtils.GetHostByName("no-such-host.invalid"));
    }

    [Theory]
    [InlineData("http://10.0.0.1:8080/a/b", "http://10.0.0.1:8080/a/b")]
    [InlineData("https://10.0.0.2/x", "https://10.0.0.2/x")]
    [InlineData("http://no-such-host.invalid:81/p", "http://no-such-host.invalid:81/p")]
    public void A_url_is_rebuilt_around_each_address_or_kept(string url, string expected)
    {
        // A port in the URL is kept (8080) and none is added where it is absent. The unresolvable
        // host yields the URL itself as a single entry, not an empty list.
        Assert.Equal([expected], DnsUtils.GetUrlWithIP(url));
    }
}
