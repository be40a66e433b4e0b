using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vexa.Client.Tests.Support;

/// <summary>
/// A small HTTP server on a loopback port of its own (bound as port 0 and kept), answering each request
/// through the given responder with the request's path and the connection's stream.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, Stream, Task> _respond;

    public LoopbackHttpServer(Func<string, Stream, Task> respond)
    {
        _respond = respond;
        _listener.Start();
        Prefix = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        _ = Task.Run(AcceptAll);
    }

    /// <summary>The server's address, ending in "/".</summary>
    public string Prefix { get; }

    /// <summary>A whole answer with its length; the connection closes after it.</summary>
    public static async Task AnswerAsync(Stream stream, int status, string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        await WriteHeadAsync(stream, status, "Content-Length: " + bytes.Length);
        await stream.WriteAsync(bytes);
    }

    /// <summary>A redirect to <paramref name="location"/>, without a body.</summary>
    public static Task RedirectAsync(Stream stream, string location) => WriteHeadAsync(stream, 302, "Location: " + location + "\r\nContent-Length: 0");

    /// <summary>The head of an answer whose body runs until the connection closes, its length unannounced.</summary>
    public static Task StartUnannouncedAsync(Stream stream) => WriteHeadAsync(stream, 200, null);

    public void Dispose() => _listener.Stop();

    private static Task WriteHeadAsync(Stream stream, int status, string? header)
    {
        var reason = status switch { 200 => "OK", 302 => "Found", _ => "Not Found" };
        var head = $"HTTP/1.1 {status} {reason}\r\nConnection: close\r\n" + (header is null ? "" : header + "\r\n") + "\r\n";
        return stream.WriteAsync(Encoding.ASCII.GetBytes(head)).AsTask();
    }

    private async Task AcceptAll()
    {
        while (true)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                var requestLine = await reader.ReadLineAsync() ?? "";
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
                {
                    // The headers say nothing the answers depend on.
                }

                var parts = requestLine.Split(' ');
                await _respond(parts.Length > 1 ? parts[1] : "/", stream);
            }
            catch (IOException)
            {
                // The client stopped reading.
            }
        }
    }
}
