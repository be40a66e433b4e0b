/*
 * Fetches the remote configuration over real HTTP from a loopback server, where Answer picks the
 * reply by path. RemoteConfig.Init reports through a callback that arrives while the host runs
 * frames, after which the test reads the static RemoteConfig values or the failure line in the
 * log. Because those values are static, they are reset before and after each test.
 */
using Vexa.Client.App;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Settings;

/// <summary>The remote configuration document's fetch against a loopback server that answers.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RemoteConfigFetchTests : IDisposable
{
    /// <summary>
    /// Key 0 matches the ActiveUrl value 0, so LoginUrl resolves to this entry. The attribute name
    /// "vaule" is the spelling the reader looks for.
    /// </summary>
    private const string Document = "<config><LoginUrl><Url key=\"0\" vaule=\"http://127.0.0.1:1/\" desc=\"Local\"/></LoginUrl><ActiveUrl vaule=\"0\"/></config>";

    private readonly HeadlessHost _host = new();
    private readonly RecordingSdk _sdk = new(initialised: false);
    private readonly LoopbackHttpServer _server = new(Answer);

    public RemoteConfigFetchTests() => RemoteConfigState.Reset();

    public void Dispose()
    {
        RemoteConfigState.Reset();
        _server.Dispose();
        _sdk.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The huge reply is well-formed and has status 200, so only its size can fail it: the two tags
    /// add 17 bytes to MaxDocumentBytes. The path broken.xml falls to the last arm and gets 500.
    /// </summary>
    private static Task Answer(string path, Stream stream) => path switch
    {
        "/config.xml" => LoopbackHttpServer.AnswerAsync(stream, 200, Document),
        "/missing.xml" => LoopbackHttpServer.AnswerAsync(stream, 404, "gone"),
        "/huge.xml" => LoopbackHttpServer.AnswerAsync(stream, 200, "<config>" + new string(' ', ConfigFetch.MaxDocumentBytes) + "</config>"),
        _ => LoopbackHttpServer.AnswerAsync(stream, 500, "broken"),
    };

    [Theory]
    [InlineData("config.xml", true, "")]
    [InlineData("missing.xml", false, "responseCode:404")]
    [InlineData("broken.xml", false, "responseCode:500")]
    [InlineData("huge.xml", false, "responseCode:")]
    public void A_fetch_applies_the_document_or_logs_the_status_code_it_failed_with(string file, bool applied, string logged)
    {
        using var log = new LogCapture();
        var answers = new List<bool>();
        var url = _server.Prefix + file;

        RemoteConfig.Init(url, answers.Add);
        _host.Until(() => answers.Count > 0, timeoutMs: 3_000);

        Assert.Equal([applied], answers);
        // The list was emptied by Reset, so 0 shows that a failed fetch added nothing.
        Assert.Equal(applied ? 1 : 0, RemoteConfig.LoginUrls.Count);
        if (applied)
        {
            Assert.Equal("http://127.0.0.1:1/", RemoteConfig.LoginUrl);
        }
        else
        {
            Assert.Contains(log.Lines, line => line.Text.Contains("请求失败", StringComparison.Ordinal) && line.Text.Contains(logged, StringComparison.Ordinal) && line.Text.Contains(url, StringComparison.Ordinal));
        }
    }
}
