using Vexa.Engine;
using Vexa.Client.App;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.App.Settings;

/// <summary>The "Config" document of the start-up: a bad one leaves the addresses read before and is logged.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RemoteConfigTests : IDisposable
{
    private const string Good = """
        <config>
          <LoginUrl><item key="0" vaule="http://127.0.0.1:5100/" desc="local"/><item key="1" vaule="https://login.example.test/" desc="test"/></LoginUrl>
          <ActiveUrl vaule="1"/>
          <ResUrl vaule="https://res.example.test/"/>
        </config>
        """;

    public RemoteConfigTests() => Reset();

    public void Dispose() => Reset();

    private static void Reset()
    {
        RemoteConfig.LoginUrls.Clear();
        RemoteConfig.ActiveUrl = 0;
        RemoteConfig.ResUrl = string.Empty;
    }

    [Theory]
    [InlineData("<config><LoginUrl><item key=\"0\" vaule=\"http://evil.test/\"></LoginUrl>")]
    [InlineData("<!DOCTYPE config [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><config><ResUrl vaule=\"&x;\"/></config>")]
    [InlineData("not xml at all")]
    public void A_document_that_does_not_read_changes_nothing_and_is_logged(string bad)
    {
        RemoteConfig.ParseXml(Good);
        using var log = new LogCapture();

        RemoteConfig.ParseXml(bad);

        Assert.Equal("https://login.example.test/", RemoteConfig.LoginUrls[RemoteConfig.ActiveUrl].ip);
        Assert.Equal("https://res.example.test/", RemoteConfig.ResUrl);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Text.Contains("not well-formed", StringComparison.Ordinal));
    }
}
