using Frame;

namespace Vexa.Client.Tests.Framework.Web;

public sealed class RemoteHostsTests : IDisposable
{
    public RemoteHostsTests() => RemoteHosts.Allow(["https://login.example.com:8443/userLoginNew", "res.example.com", "10.0.0.7", "not a host", ""]);

    public void Dispose() => RemoteHosts.Clear();

    [Theory]
    [InlineData("https://login.example.com/other", true)]
    [InlineData("http://LOGIN.example.com:80/", true)]
    [InlineData("https://res.example.com/static/999", true)]
    [InlineData("http://10.0.0.7/x", true)]
    [InlineData("https://example.com/", false)]
    [InlineData("https://login.example.com.evil.net/", false)]
    [InlineData("https://evil.net/?login.example.com", false)]
    [InlineData("http://10.0.0.8/", false)]
    public void Only_hosts_of_the_named_addresses_are_allowed(string address, bool allowed) =>
        Assert.Equal(allowed, RemoteHosts.IsAllowed(new Uri(address)));

    [Fact]
    public void Clearing_forgets_every_host()
    {
        RemoteHosts.Clear();

        Assert.False(RemoteHosts.IsAllowed(new Uri("https://login.example.com/")));
    }
}
