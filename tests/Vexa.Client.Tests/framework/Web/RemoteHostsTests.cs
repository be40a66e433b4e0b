/*
 * Checks that RemoteHosts.IsAllowed compares scheme, host and port with a configured address list
 * and ignores path and query. The constructor installs a mixed list before a case runs and Dispose
 * empties it, because the list is static and would otherwise reach other tests. The cases then
 * query that list, add an entry or clear it.
 */
using Frame;

namespace Vexa.Client.Tests.Framework.Web;

[Collection(SharedStateCollection.Name)]
public sealed class RemoteHostsTests : IDisposable
{
    public RemoteHostsTests() => RemoteHosts.Allow(
        ["https://login.example.com:8443/userLoginNew", "res.example.com", "10.0.0.7", "http://127.0.0.1:5080/login", "not a host", ""]);

    public void Dispose() => RemoteHosts.Clear();

    [Theory]
    [InlineData("https://login.example.com:8443/other", true)]
    [InlineData("https://LOGIN.example.com:8443/", true)]
    [InlineData("https://login.example.com/other", false)]
    [InlineData("http://login.example.com:8443/", false)]
    [InlineData("https://res.example.com/static/999", true)]
    [InlineData("http://res.example.com:80/", true)]
    [InlineData("http://res.example.com:8080/", false)]
    [InlineData("http://10.0.0.7/x", true)]
    [InlineData("http://10.0.0.7:22/x", false)]
    [InlineData("http://127.0.0.1:5080/x", true)]
    [InlineData("http://127.0.0.1:5081/", false)]
    [InlineData("http://127.0.0.1/", false)]
    [InlineData("https://127.0.0.1:5080/", false)]
    [InlineData("http://2130706433:5080/", true)]
    [InlineData("http://2130706433:22/", false)]
    [InlineData("http://0x7f.1:22/", false)]
    [InlineData("http://0x7f.1/", false)]
    [InlineData("http://[::ffff:127.0.0.1]:22/", false)]
    [InlineData("https://example.com/", false)]
    [InlineData("https://login.example.com.evil.net:8443/", false)]
    [InlineData("https://evil.net/?login.example.com", false)]
    [InlineData("http://10.0.0.8/", false)]
    public void Only_the_scheme_host_and_port_of_the_named_addresses_are_allowed(string address, bool allowed) =>
        Assert.Equal(allowed, RemoteHosts.IsAllowed(new Uri(address)));

    [Fact]
    public void A_host_named_in_a_short_numeric_form_is_the_address_it_stands_for()
    {
        // Hexadecimal 0x0a is 10, so this entry must match 10.0.0.9.
        RemoteHosts.Allow(["http://0x0a.0.0.9:81/"]);

        Assert.True(RemoteHosts.IsAllowed(new Uri("http://10.0.0.9:81/")));
        Assert.False(RemoteHosts.IsAllowed(new Uri("http://10.0.0.9:82/")));
    }

    [Fact]
    public void Clearing_forgets_every_host()
    {
        RemoteHosts.Clear();

        Assert.False(RemoteHosts.IsAllowed(new Uri("https://login.example.com:8443/")));
    }
}
