/*
 * Proves that the fetches of RemoteConfig and WhiteListConfig give up by themselves.
 * HoldEveryConnection accepts clients on a loopback listener, keeps them in _held without
 * answering, and hands each one to NoteWhenClosed, which counts it when its connection ends. The
 * test shortens the static FetchTimeout, runs host frames until an answer comes, then waits for
 * that count. The accept loop and the test run concurrently, so _held is used under its own lock
 * and _closedByClient through Interlocked and Volatile.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Vexa.Client.App;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Settings;

/// <summary>The start-up documents' fetches against a server that takes the connection and never answers.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ConfigFetchTimeoutTests : IDisposable
{
    private static readonly TimeSpan Short = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// Field initialisers run before the test body, so these two hold the values Dispose must
    /// restore.
    /// </summary>
    private readonly TimeSpan _remoteTimeout = RemoteConfig.FetchTimeout;
    private readonly TimeSpan _whiteListTimeout = WhiteListConfig.FetchTimeout;
    /// <summary>
    /// Port 0 lets the system pick a free port; Url reads the chosen one from LocalEndpoint, which
    /// is why Start has to come first.
    /// </summary>
    private readonly TcpListener _silent = new(IPAddress.Loopback, 0);
    private readonly List<TcpClient> _held = [];
    private int _closedByClient;

    public ConfigFetchTimeoutTests()
    {
        _silent.Start();
        _ = HoldEveryConnection();
    }

    public void Dispose()
    {
        RemoteConfig.FetchTimeout = _remoteTimeout;
        WhiteListConfig.FetchTimeout = _whiteListTimeout;
        // Stopping the listener makes the pending accept throw, which ends HoldEveryConnection.
        _silent.Stop();
        lock (_held)
        {
            _held.ForEach(client => client.Dispose());
        }
    }

    private string Url => "http://127.0.0.1:" + ((IPEndPoint)_silent.LocalEndpoint).Port + "/config.xml";

    [Theory]
    [InlineData("Config", 20000)]
    [InlineData("WhiteList", 3000)]
    public void A_fetch_nobody_answers_ends_at_its_time_out_with_one_failure(string document, int defaultSeconds)
    {
        using var host = new HeadlessHost();
        using var sdk = new RecordingSdk(initialised: false);
        var answers = new List<bool>();
        Action fetch;
        if (document == "Config")
        {
            Assert.Equal(TimeSpan.FromSeconds(defaultSeconds), RemoteConfig.FetchTimeout);
            RemoteConfig.FetchTimeout = Short;
            fetch = () => RemoteConfig.Init(Url, answers.Add);
        }
        else
        {
            Assert.Equal(TimeSpan.FromSeconds(defaultSeconds), WhiteListConfig.FetchTimeout);
            WhiteListConfig.FetchTimeout = Short;
            // This callback carries no result, so the test adds false itself and both documents
            // can share the assertions below.
            fetch = () => WhiteListConfig.Init(Url, () => answers.Add(false));
        }

        var clock = Stopwatch.StartNew();
        fetch();
        host.Until(() => answers.Count > 0, timeoutMs: 3_000);
        var ended = clock.Elapsed;
        // Once the client has given the connection up, nothing more can arrive from this fetch.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref _closedByClient) > 0, TimeSpan.FromSeconds(3)));
        // Extra frames give a second, wrongly queued callback the chance to run before the list is
        // compared with a single false.
        host.RunFrames(3);

        Assert.Equal([false], answers);
        // The lower bound is 270 ms, 0.9 of the 300 ms time-out, which rules out a fetch that
        // failed at once.
        Assert.InRange(ended, Short * 0.9, TimeSpan.FromSeconds(3));
        lock (_held)
        {
            Assert.NotEmpty(_held); // the request reached the server, so it was the time-out that ended it
        }
    }

    private async Task NoteWhenClosed(TcpClient client)
    {
        var sink = new byte[1024];
        try
        {
            // Discards the request bytes. A read of 0 means the other side closed in an orderly
            // way; a reset throws instead, and both ways lead to the increment.
            while (await client.GetStream().ReadAsync(sink) > 0)
            {
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
        }

        Interlocked.Increment(ref _closedByClient);
    }

    private async Task HoldEveryConnection()
    {
        while (true)
        {
            try
            {
                var client = await _silent.AcceptTcpClientAsync();
                lock (_held)
                {
                    _held.Add(client);
                }

                _ = NoteWhenClosed(client);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
        }
    }
}
