/*
 * Checks the chat robot notices that MorvikHelper posts, without any network traffic. The
 * constructor swaps the static host, token and HttpClient for test values, and RecordingHandler
 * stores each request and answers with a chosen status. Tests call a send method, then inspect the
 * recorded body, address and headers, the reply, or the captured log. Dispose restores the static
 * settings for other tests.
 */
using System.Net;
using Vexa.Client.DevTools;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.DevTools;

[Collection(SharedStateCollection.Name)]
public sealed class MorvikHelperTests : IDisposable
{
    /// <summary>
    /// The colons change under URL escaping, so the plain and escaped forms differ and tests can
    /// tell them apart.
    /// </summary>
    private const string Token = "1234567:12345:abcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>
    /// This and the next two fields are read before the constructor body overwrites the static
    /// settings.
    /// </summary>
    private readonly HttpClient _previousClient = MorvikHelper.Client;
    private readonly string? _previousHost = MorvikSettings.Host;
    private readonly string? _previousToken = MorvikSettings.Token;
    private readonly RecordingHandler _robot = new();
    private readonly LogCapture _log = new();
    private readonly EngineLogScope _engineLog = new();

    public MorvikHelperTests()
    {
        MorvikSettings.Host = "robot.test";
        MorvikSettings.Token = Token;
        MorvikHelper.Client = new HttpClient(_robot);
    }

    public void Dispose()
    {
        MorvikHelper.Client = _previousClient;
        MorvikSettings.Host = _previousHost;
        MorvikSettings.Token = _previousToken;
        _engineLog.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void An_empty_content_posts_the_keyword_and_a_colon_to_the_webhook()
    {
        string? reply = MorvikHelper.SendTextMsg(string.Empty, "kw");

        var request = Assert.Single(_robot.Requests);
        // The text is keyword, colon, content, and the colon stays when the content is empty: "kw"
        // with nothing gives "kw:".
        Assert.Equal("""{"msgtype":"text","text":{"content":"kw:"}}""", request.Body);
        // AbsoluteUri keeps percent escapes, so this compares the token as it goes out on the
        // wire.
        Assert.Equal("https://robot.test:6543/robot/webhook/v2?access_token=" + Uri.EscapeDataString(Token), request.Address.AbsoluteUri);
        Assert.Equal("application/json", request.ContentType);
        Assert.Equal("ok", reply);
    }

    [Fact]
    public void A_link_carries_a_null_picture_address_and_the_fixed_photo()
    {
        MorvikHelper.SendLink("Build", "done", "ci", "https://example.test/1");

        // The third argument is the keyword and comes first in the text, giving "ci:done". The
        // missing picture is sent as an explicit null and not left out.
        Assert.Equal(
            """{"msgtype":"link","link":{"title":"Build","text":"ci:done","messageUrl":"https://example.test/1","picUrl":null,"photoId":1575051148295929856}}""",
            Assert.Single(_robot.Requests).Body);
    }

    [Fact]
    public void The_notice_is_written_to_the_engine_log_also_while_information_logging_is_off()
    {
        bool previous = SGF.Debuger.EnableLog;
        // The body must appear in the log although this static switch is off, and finally restores
        // it for other tests.
        SGF.Debuger.EnableLog = false;
        try
        {
            MorvikHelper.SendTextMsg("hi", "kw");
        }
        finally
        {
            SGF.Debuger.EnableLog = previous;
        }

        Assert.Contains("""{"msgtype":"text","text":{"content":"kw:hi"}}""", _log.TextsAt(Vexa.Engine.LogLevel.Info));
    }

    [Fact]
    public void Headers_can_replace_the_content_type_and_add_others()
    {
        // A null body is posted as empty content. .NET keeps Content-Type with the content and
        // other headers with the request, so the two entries take different routes and each is
        // checked in its own place.
        MorvikHelper.Post(null, new Dictionary<string, string> { ["Content-Type"] = "text/plain", ["X-Trace"] = "7" });

        var request = Assert.Single(_robot.Requests);
        Assert.Equal("text/plain", request.ContentType);
        Assert.Equal("7", request.Trace);
        Assert.Equal(string.Empty, request.Body);
    }

    [Fact]
    public void A_refused_notice_ends_the_call_with_an_error_and_no_log_line_holds_the_token()
    {
        _robot.Status = HttpStatusCode.InternalServerError;

        Assert.Throws<HttpRequestException>(() => MorvikHelper.SendTextMsg("hello", "kw"));
        // One recorded request means that the failed post was not retried.
        Assert.Single(_robot.Requests);
        // The address carries the escaped token, so a log line with the URL would slip past a
        // check for the plain form alone.
        Assert.DoesNotContain(_log.Lines.Select(line => line.Text), text => text.Contains(Token) || text.Contains(Uri.EscapeDataString(Token)));
    }

    [Fact]
    public void Without_a_token_the_call_fails_and_nothing_is_posted()
    {
        // A blank setting is read as no token, which leaves WEB_HOOK null, and the send must then
        // fail before it reaches the handler.
        MorvikSettings.Token = MorvikSettings.ReadToken("  ");

        Assert.Null(MorvikHelper.WEB_HOOK);
        Assert.Throws<InvalidOperationException>(() => MorvikHelper.SendTextMsg("x", "kw"));
        Assert.Empty(_robot.Requests);
    }

    /// <summary>
    /// A plain copy of what the tests check, so they do not depend on the request object once the
    /// call has ended.
    /// </summary>
    private sealed record Posted(Uri Address, string? ContentType, string Body, string? Trace);

    private sealed class RecordingHandler : HttpMessageHandler
    {
        public List<Posted> Requests { get; } = [];

        public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

        /// <summary>
        /// HttpClient calls SendAsync for asynchronous sends and Send for synchronous ones, so both
        /// are overridden and end in the same recording code.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(Send(request, cancellationToken));

        protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            string body = request.Content is null ? string.Empty : new StreamReader(request.Content.ReadAsStream(cancellationToken)).ReadToEnd();
            // A missing header gives null, while Single throws if the header carries more than one
            // value.
            string? trace = request.Headers.TryGetValues("X-Trace", out var values) ? values.Single() : null;
            Requests.Add(new Posted(request.RequestUri!, request.Content?.Headers.ContentType?.MediaType, body, trace));
            // The content is "ok" whatever the status, so only the status makes a send fail.
            return new HttpResponseMessage(Status) { Content = new StringContent("ok") };
        }
    }
}
