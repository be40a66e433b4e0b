/*
 * Feeds XML text straight to RemoteConfig.ParseXml and reads the static values it leaves behind,
 * with no network involved. Several tests parse Good first and a second document after it, to see
 * which values are replaced and which survive. Reset runs around each test because these values
 * belong to the process. The last test covers the text forms of GameVersion.
 */
using Vexa.Engine;
using Vexa.Client.App;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.App.Settings;

/// <summary>The "Config" document of the start-up: a bad one leaves the addresses read before and is logged.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// Leaves the active key at 1 and sets no OpenSDK, so a switch reported as set in a later check
    /// must come from the second document.
    /// </summary>
    private const string Good = """
        <config>
          <LoginUrl><item key="0" vaule="http://127.0.0.1:5100/" desc="local"/><item key="1" vaule="https://login.example.test/" desc="test"/></LoginUrl>
          <ActiveUrl vaule="1"/>
          <ResUrl vaule="https://res.example.test/"/>
        </config>
        """;

    public RemoteConfigTests() => Reset();

    public void Dispose() => Reset();

    private static void Reset() => RemoteConfigState.Reset();

    /// <summary>
    /// The rows are an unclosed element, a document type with an external entity, and plain text.
    /// All three must end in the same logged error.
    /// </summary>
    [Theory]
    [InlineData("<config><LoginUrl><item key=\"0\" vaule=\"http://evil.test/\"></LoginUrl>")]
    [InlineData("<!DOCTYPE config [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><config><ResUrl vaule=\"&x;\"/></config>")]
    [InlineData("not xml at all")]
    public void A_document_that_does_not_read_changes_nothing_and_is_logged(string bad)
    {
        RemoteConfig.ParseXml(Good);
        using var log = new LogCapture();

        RemoteConfig.ParseXml(bad);

        // The first bad row names an entry under key 0 before it breaks. Had the parser cleared
        // the list by then, this lookup of key 1 would throw.
        Assert.Equal("https://login.example.test/", RemoteConfig.LoginUrls[RemoteConfig.ActiveUrl].ip);
        Assert.Equal("https://res.example.test/", RemoteConfig.ResUrl);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Text.Contains("not well-formed", StringComparison.Ordinal));
    }

    /// <summary>Each case: a document; the entries after it (key=address/label), the active key, the SDK switch and whether a document set it.</summary>
    public static TheoryData<string, string, int, bool, bool> Documents => new()
    {
        { "<config><ActiveUrl vaule=\"3\"/></config>", "", 3, true, false },
        { "<config><LoginUrl><a key=\"1\" vaule=\"first\" desc=\"one\"/><!-- skipped --><b key=\"1\" vaule=\"second\" desc=\"two\"/></LoginUrl></config>", "1=first/one", 1, true, false },
        { "<config><LoginUrl><a key=\"x\" vaule=\"http://a/\"/><b vaule=\"http://b/\"/></LoginUrl></config>", "0=http://a/", 1, true, false },
        { "<config><OpenSDK vaule=\" 1 \"/></config>", "", 1, true, true },
        { "<config><OpenSDK vaule=\"true\"/></config>", "", 1, false, true },
        { "<config><ActiveUrl vaule=\"two\"/></config>", "", 0, true, false },
    };

    /// <summary>
    /// Every row starts from Good. The address list is replaced even when the document has none,
    /// whereas a missing ActiveUrl keeps 1. A key "x" lands under 0, and the value "two" makes the
    /// active key 0. The switch is on for " 1 ", spaces included, but off for "true".
    /// </summary>
    [Theory]
    [MemberData(nameof(Documents))]
    public void A_document_sets_the_entries_the_active_key_and_the_sdk_switch(string document, string entries, int active, bool openSdk, bool hasSwitch)
    {
        RemoteConfig.ParseXml(Good);

        RemoteConfig.ParseXml(document);

        Assert.Equal(entries, string.Join(";", RemoteConfig.LoginUrls.Select(entry => entry.Key + "=" + entry.Value.ip + (entry.Value.E_IP is { Length: > 0 } label ? "/" + label : ""))));
        Assert.Equal((active, openSdk, hasSwitch), (RemoteConfig.ActiveUrl, RemoteConfig.OpenSDK, RemoteConfig.IsHasOpenSDK));
        // None of the rows holds a ResUrl, so the one from Good must stay, unlike the address
        // list.
        Assert.Equal("https://res.example.test/", RemoteConfig.ResUrl);
    }

    [Fact]
    public void A_second_entry_of_a_key_is_dropped_with_an_error_and_an_active_key_without_entry_answers_empty()
    {
        using var log = new LogCapture();

        RemoteConfig.ParseXml("<config><LoginUrl><a key=\"1\" vaule=\"first\"/><b key=\"1\" vaule=\"second\"/></LoginUrl><ActiveUrl vaule=\"1\"/></config>");

        // The message names the dropped value before the kept one.
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Text.EndsWith(" 有相同的key值:1,存在不同的value值:second======first", StringComparison.Ordinal));
        Assert.Equal(string.Empty, RemoteConfig.LoginUrl);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Text.EndsWith(" LoginUrl Not found login url,ActiveUrl=1 Count=1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_version_reads_in_its_two_text_forms_and_the_made_up_one_is_0_1_1_0()
    {
        var version = new GameVersion { Main = 1, Tiny = 2, Res = 3, BundleCode = 4 };

        Assert.Equal(("1.4.2.3", "version_1_2_3", "1.4.2.3"), (version.Tostring(), version.String(), version.ToString()));
        Assert.Equal((0, 1, 1, 0), (GameVersion.Default.Main, GameVersion.Default.Tiny, GameVersion.Default.Res, GameVersion.Default.BundleCode));
    }
}
