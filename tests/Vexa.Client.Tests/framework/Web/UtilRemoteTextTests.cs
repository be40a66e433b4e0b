/*
 * Runs FrameUtil.LoadText and GetDataGetHtml against a real HTTP server on the loopback address,
 * with a headless host supplying the frames. A test starts a request with a callback that stores
 * its results in locals, then RunUntil steps the host until those locals are filled, and only then
 * are they checked. Answer picks the server's reply by path: text, a redirect, an oversized body
 * or a 404. The allowed host list is static, so the constructor sets it to this server and Dispose
 * clears it.
 */
using System.Diagnostics;
using System.Text;
using Frame;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using FrameUtil = Frame.Util;

namespace Vexa.Client.Tests.Framework.Frame;

[Collection(SharedStateCollection.Name)]
public sealed class UtilRemoteTextTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LoopbackHttpServer _server;
    private readonly string _prefix;

    public UtilRemoteTextTests()
    {
        // The server must exist before its prefix can be read, and the prefix must be known before
        // it can be allowed.
        _server = new LoopbackHttpServer(Answer);
        _prefix = _server.Prefix;
        RemoteHosts.Allow([_prefix]);
    }

    /// <summary>
    /// Counts requests that reached the server, so a test can prove that a refused address was
    /// never contacted.
    /// </summary>
    private int _requests;

    public void Dispose()
    {
        RemoteHosts.Clear();
        _server.Dispose();
        _host.Dispose();
    }

    private async Task Answer(string path, Stream stream)
    {
        Interlocked.Increment(ref _requests);
        if (path is "/hop" or "/away")
        {
            await LoopbackHttpServer.RedirectAsync(stream, path == "/hop" ? "/text" : _prefix.Replace("127.0.0.1", "localhost") + "text");
            return;
        }

        if (path == "/huge")
        {
            await ServeHuge(stream);
            return;
        }

        bool found = path == "/text";
        await LoopbackHttpServer.AnswerAsync(stream, found ? 200 : 404, found ? "  \n服务器列表 ok\t\n" : "missing");
    }

    // One byte more than a body may hold, written in chunks without announcing its length.
    private static async Task ServeHuge(Stream stream)
    {
        // The body is 16 × 1,048,576 + 1 = 16,777,217 bytes. With no length announced, the client
        // can notice the excess only by counting while it reads.
        await LoopbackHttpServer.StartUnannouncedAsync(stream);
        var chunk = new byte[1024 * 1024];
        for (int i = 0; i < 16; i++)
        {
            await stream.WriteAsync(chunk);
        }

        await stream.WriteAsync(new byte[1]);
    }

    /// <summary>
    /// Callbacks arrive while the host steps, so waiting without stepping would never finish. The
    /// limit is ten seconds of real time, not game time, and the short sleep leaves the server and
    /// the request time to progress.
    /// </summary>
    private void RunUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "no answer in time");
            _host.Step(1f / 60f);
            Thread.Sleep(2);
        }
    }

    [Fact]
    public void LoadText_answers_on_the_main_thread_with_the_trimmed_body()
    {
        string? text = null;
        // Starts as a non-null marker, so the later null check proves that the callback itself
        // passed null.
        string? error = "unset";
        bool onMainThread = false;

        FrameUtil.LoadText(_prefix + "text", (t, e) => { text = t; error = e; onMainThread = MainThread.IsMainThread; });
        Assert.Null(text); // the caller is not blocked

        RunUntil(() => text != null);
        Assert.Equal("服务器列表 ok", text);
        Assert.Null(error);
        Assert.True(onMainThread);
    }

    [Fact]
    public void LoadText_failure_gives_empty_text_the_error_and_a_log_line()
    {
        using var log = new LogCapture();
        string? text = null;
        string? error = null;

        FrameUtil.LoadText(_prefix + "nothing", (t, e) => { text = t; error = e; });

        RunUntil(() => text != null);
        Assert.Equal("", text);
        Assert.False(string.IsNullOrEmpty(error));
        // The logged error must be the same text the callback received.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("LoadText:" + _prefix + "nothing, error:" + error));
    }

    [Fact]
    public void A_body_larger_than_the_limit_fails_instead_of_being_taken_in()
    {
        string? text = null;
        string? error = null;

        FrameUtil.LoadText(_prefix + "huge", (t, e) => { text = t; error = e; });

        RunUntil(() => text != null);
        Assert.Equal("", text);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void A_failure_logs_the_address_without_its_query_or_user_part()
    {
        using var log = new LogCapture();
        string? text = null;
        // Puts a user part, a query and a fragment around an address that answers 404, so the
        // failure is logged and the line can be searched for what must be left out.
        string address = _prefix.Replace("http://", "http://player:hunter2@") + "nothing?token=secret-token#frag";

        FrameUtil.LoadText(address, (t, _) => text = t);

        RunUntil(() => text != null);
        string line = Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Text;
        Assert.Contains("LoadText:" + _prefix + "nothing, error:", line);
        Assert.DoesNotContain("secret-token", line);
        Assert.DoesNotContain("hunter2", line);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not an address")]
    [InlineData("http://localhost:{0}/text")]
    [InlineData("http://example.com/text")]
    [InlineData("https://127.0.0.2:{0}/text")]
    public void Only_http_and_https_addresses_of_the_hosts_the_configuration_names_are_fetched(string url)
    {
        // Fills in the live port where the case has a placeholder; the other cases pass through
        // unchanged. With the right port, the localhost case would reach the server if the host
        // name were not checked.
        url = string.Format(url, new Uri(_prefix).Port);
        string? text = null;
        string? error = null;
        string? html = null;

        FrameUtil.LoadText(url, (t, e) => { text = t; error = e; });
        FrameUtil.GetDataGetHtml(url, h => html = h);

        RunUntil(() => text != null && html != null);
        Assert.Equal("", text);
        Assert.NotNull(error);
        Assert.StartsWith("网络错误(Network error)：", html);
        // The error texts alone could come from a failed connection; a count of zero shows that no
        // request arrived.
        Assert.Equal(0, Volatile.Read(ref _requests));
    }

    [Fact]
    public void A_redirect_is_followed_only_to_a_host_the_configuration_names()
    {
        string? kept = null;
        string? away = null;
        string? error = null;

        // Both requests are under way together and write to separate locals, so the order of their
        // answers does not matter.
        FrameUtil.LoadText(_prefix + "hop", (t, _) => kept = t);
        FrameUtil.LoadText(_prefix + "away", (t, e) => { away = t; error = e; });

        RunUntil(() => kept != null && away != null);
        Assert.Equal("服务器列表 ok", kept);
        Assert.Equal("", away);
        Assert.Contains("configuration names", error);
    }

    [Fact]
    public void GetDataGetHtml_gives_the_whole_body()
    {
        string? html = null;
        FrameUtil.GetDataGetHtml(_prefix + "text", h => html = h);

        RunUntil(() => html != null);
        // The surrounding white space stays here, whereas LoadText trims the same body.
        Assert.Equal("  \n服务器列表 ok\t\n", html);
    }

    [Fact]
    public void GetDataGetHtml_failure_gives_the_network_error_text()
    {
        string? html = null;
        FrameUtil.GetDataGetHtml(_prefix + "nothing", h => html = h);

        RunUntil(() => html != null);
        Assert.StartsWith("网络错误(Network error)：", html);
    }
}
