/*
 * Plays a scripted HTTP server for client tests. The constructor starts listening, and the accept
 * loop hands each connection to its own Serve task, which reads one request, records it, takes the
 * next queued reply and writes it. Replies go out in the order in which requests finish arriving,
 * so a test queues them before it sends; an empty queue answers 200 with "{}". Tests and Serve
 * tasks run on different threads, so each collection is touched only under its own lock. Dispose
 * cancels the token that the waits observe and stops the listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vexa.Client.Tests.App.Http;

/// <summary>
/// An HTTP/1.1 server on a free loopback port that keeps every request as it arrived (head and body bytes)
/// and answers each with the next scripted reply: a status and a body, after a delay, or no answer at all.
/// </summary>
internal sealed class CannedHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run side by side; Address
    /// reads the picked port back once the constructor has started the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Queue<(int Status, string? Body, int DelayMs, string? Location)> _replies = new();
    private readonly List<(string Head, byte[] Body)> _requests = [];
    private readonly CancellationTokenSource _stop = new();
    private int _answered;

    public CannedHttpServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Address => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/";

    public IReadOnlyList<(string Head, byte[] Body)> Requests
    {
        get
        {
            lock (_requests)
            {
                // Hands out a copy, so that a test can go on indexing it while a Serve task adds
                // the next request.
                return _requests.ToArray();
            }
        }
    }

    /// <summary>How many requests have had their reply written (or their connection lost while waiting).</summary>
    public int Answered => Volatile.Read(ref _answered);

    /// <summary>
    /// Queues a reply; a null body answers with none, a delay longer than the client waits is a time-out, a location
    /// goes out as the reply's "Location" header.
    /// </summary>
    public void Reply(int status, string? body, int delayMs = 0, string? location = null)
    {
        lock (_replies)
        {
            _replies.Enqueue((status, body, delayMs, location));
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }

            // Not awaited, so a reply with a long delay does not keep the next connection waiting.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        var buffer = new List<byte>();
        var chunk = new byte[4096];
        int headEnd;
        // The head may arrive in pieces, so the whole buffer is searched again after each read. A
        // connection that closes before the blank line leaves no request behind and does not raise
        // Answered.
        while ((headEnd = IndexOfHeadEnd(buffer)) < 0)
        {
            var read = await stream.ReadAsync(chunk, _stop.Token);
            if (read == 0)
            {
                return;
            }

            buffer.AddRange(chunk.AsSpan(0, read).ToArray());
        }

        var head = Encoding.ASCII.GetString(buffer.Take(headEnd).ToArray());
        // "Content-Length:" is 15 characters long, so "Content-Length: 42" parses as 42. Without
        // that header the result is 0 and no body is waited for.
        var length = head.Split("\r\n").Where(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Select(line => int.Parse(line[15..].Trim(), System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault();
        // The 4 is the "\r\n\r\n" after the head. Body bytes that came along with the head already
        // count: with headEnd 100 and length 10, reading stops at 114 bytes.
        while (buffer.Count < headEnd + 4 + length)
        {
            var read = await stream.ReadAsync(chunk, _stop.Token);
            if (read == 0)
            {
                break;
            }

            buffer.AddRange(chunk.AsSpan(0, read).ToArray());
        }

        // Recorded before the delay, so a test sees a request whose reply is still pending.
        lock (_requests)
        {
            _requests.Add((head, buffer.Skip(headEnd + 4).Take(length).ToArray()));
        }

        (int Status, string? Body, int DelayMs, string? Location) reply;
        lock (_replies)
        {
            reply = _replies.Count > 0 ? _replies.Dequeue() : (200, "{}", 0, null);
        }

        try
        {
            await Task.Delay(reply.DelayMs, _stop.Token);
            var body = Encoding.UTF8.GetBytes(reply.Body ?? string.Empty);
            var location = reply.Location is null ? string.Empty : "Location: " + reply.Location + "\r\n";
            var answer = Encoding.ASCII.GetBytes("HTTP/1.1 " + reply.Status + " X\r\nContent-Type: application/json\r\n" + location + "Content-Length: " + body.Length + "\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(answer.Concat(body).ToArray(), _stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
        }
        finally
        {
            // Counted in the finally block, so a wait on Answered also ends when the client hung
            // up or the delay was cancelled.
            Interlocked.Increment(ref _answered);
        }
    }

    /// <summary>
    /// Returns the index of the first byte of the blank-line mark, which equals the length of the
    /// head, or -1 while it is incomplete; fewer than four bytes always give -1.
    /// </summary>
    private static int IndexOfHeadEnd(List<byte> buffer)
    {
        for (var i = 0; i + 3 < buffer.Count; i++)
        {
            if (buffer[i] == '\r' && buffer[i + 1] == '\n' && buffer[i + 2] == '\r' && buffer[i + 3] == '\n')
            {
                return i;
            }
        }

        return -1;
    }
}
