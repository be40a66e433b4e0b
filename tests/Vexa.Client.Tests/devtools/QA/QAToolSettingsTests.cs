using System.Net;
using Vexa.Client.DevTools;

namespace Vexa.Client.Tests.DevTools;

[Collection(SharedStateCollection.Name)]
public sealed class QAToolSettingsTests
{
    [Theory]
    [InlineData("10.1.2.3", "10.1.2.3")]
    [InlineData(null, "127.0.0.1")]
    [InlineData("", "127.0.0.1")]
    [InlineData("qa-tool.local", "127.0.0.1")]
    [InlineData("::1", "127.0.0.1")]
    public void The_tool_address_is_a_dotted_ipv4_address_or_this_machine(string? setting, string address)
    {
        Assert.Equal(IPAddress.Parse(address), QAToolSettings.ReadAddress(setting));
    }
}
