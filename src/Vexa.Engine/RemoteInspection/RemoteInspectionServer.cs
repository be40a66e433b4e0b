using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Vexa.Engine;

/// <summary>
/// A device-side server for a desktop inspection tool, on this machine only (127.0.0.1). One tool at a time; its
/// first frame must carry the access token within <see cref="HelloTime"/>, or the link is closed. A frame is an int32
/// length, an int32 message type and the message body. Handlers run on the main thread; answers go out from a writer
/// thread, which reports each written message. When the tool leaves or the server stops, <see cref="Stopped"/> is
/// raised on the main thread.
/// </summary>
public sealed class RemoteInspectionServer : IRemoteSendQueue, IDisposable
{
    public const int HelloType = 0;

    /// <summary>The largest frame read; a longer one closes the link.</summary>
    public const int MaxFrameBytes = 1 << 20;

    /// <summary>How long a new link may take to bring its access token; one that has not by then is closed.</summary>
    public static readonly TimeSpan HelloTime = TimeSpan.FromSeconds(5);

    private readonly Dictionary<int, Func<RemoteMessage>> _factories = [];
    private readonly Dictionary<Type, int> _typeIds = [];
    private readonly Dictionary<int, Action<RemoteMessage>> _handlers = [];
    private readonly byte[] _token;
    private TcpListener? _listener;
    private Thread? _acceptThread;
    private volatile TcpClient? _client;
    private BlockingCollection<RemoteMessage>? _outgoing;

    public RemoteInspectionServer(string token) => _token = Encoding.UTF8.GetBytes(token);

    public event Action? Stopped;

    /// <summary>Raised on the writer thread after a message was written to the tool.</summary>
    public event Action<RemoteMessage>? MessageWritten;

    public int Port => (_listener?.LocalEndpoint as IPEndPoint)?.Port ?? 0;

    public bool IsConnected => _client is not null;

    public void Register<T>(int typeId, Action<T>? handler = null) where T : RemoteMessage, new()
    {
        _factories[typeId] = () => new T();
        _typeIds[typeof(T)] = typeId;
        if (handler is not null)
        {
            _handlers[typeId] = message => handler((T)message);
        }
    }

    /// <summary>Listens on 127.0.0.1 at the port (0 picks a free one).</summary>
    public void Start(int port)
    {
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        _acceptThread = new Thread(AcceptLoop) { IsBackground = true, Name = nameof(RemoteInspectionServer) };
        _acceptThread.Start();
    }

    public void Send(RemoteMessage message)
    {
        if (!_typeIds.ContainsKey(message.GetType()))
        {
            throw new ArgumentException(message.GetType().Name + " is not registered.", nameof(message));
        }
        _outgoing?.TryAdd(message);
    }

    public void Dispose()
    {
        _listener?.Stop();
        _listener = null;
        _client?.Dispose();
    }

    private void AcceptLoop()
    {
        while (_listener is { } listener)
        {
            TcpClient client;
            try
            {
                client = listener.AcceptTcpClient();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            Serve(client);
        }
    }

    private void Serve(TcpClient client)
    {
        using var outgoing = new BlockingCollection<RemoteMessage>();
        using (client)
        {
            var stream = client.GetStream();
            try
            {
                if (!ReadHelloInTime(client, stream))
                {
                    PlatformLog.Warning("remote inspection: a tool without the access token was turned away.");
                    return;
                }
                _client = client;
                _outgoing = outgoing;
                var writer = new Thread(() => WriteLoop(stream, outgoing)) { IsBackground = true, Name = nameof(RemoteInspectionServer) + " writer" };
                writer.Start();
                ReadLoop(stream);
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or InvalidDataException or EndOfStreamException)
            {
                PlatformLog.Warning("remote inspection: the link ended (" + e.GetType().Name + ").");
            }
            finally
            {
                _outgoing = null;
                _client = null;
                outgoing.CompleteAdding();
                MainThread.Post(() => Stopped?.Invoke());
            }
        }
    }

    // Links are served one at a time, so one that never brings its token would keep every later tool out: past its
    // time it is closed, which ends the read it waits in.
    private bool ReadHelloInTime(TcpClient client, NetworkStream stream)
    {
        using var deadline = new CancellationTokenSource(HelloTime);
        using (deadline.Token.Register(client.Dispose))
        {
            return ReadHello(stream);
        }
    }

    private bool ReadHello(NetworkStream stream)
    {
        var (type, body) = ReadFrame(stream);
        if (type != HelloType)
        {
            return false;
        }
        var hello = new RemoteHelloMessage();
        using (var reader = new BinaryReader(new MemoryStream(body), Encoding.UTF8))
        {
            hello.Read(reader);
        }
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(hello.Token), _token);
    }

    private void ReadLoop(NetworkStream stream)
    {
        while (true)
        {
            var (type, body) = ReadFrame(stream);
            if (!_factories.TryGetValue(type, out var factory))
            {
                PlatformLog.Warning("remote inspection: message type " + type + " (" + body.Length + " bytes) is unknown.");
                continue;
            }
            var message = factory();
            try
            {
                using var reader = new BinaryReader(new MemoryStream(body), Encoding.UTF8);
                message.Read(reader);
            }
            catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or ArgumentException)
            {
                PlatformLog.Warning("remote inspection: message type " + type + " (" + body.Length + " bytes) is malformed.");
                continue;
            }
            if (_handlers.TryGetValue(type, out var handler))
            {
                MainThread.Post(() => handler(message));
            }
        }
    }

    private void WriteLoop(NetworkStream stream, BlockingCollection<RemoteMessage> outgoing)
    {
        try
        {
            foreach (var message in outgoing.GetConsumingEnumerable())
            {
                WriteFrame(stream, _typeIds[message.GetType()], message);
                MessageWritten?.Invoke(message);
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The reading side sees the broken link and reports it.
        }
    }

    /// <summary>Writes one frame: length, type, body.</summary>
    public static void WriteFrame(Stream stream, int type, RemoteMessage message)
    {
        using var body = new MemoryStream();
        using (var writer = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            message.Write(writer);
        }
        Span<byte> header = stackalloc byte[8];
        BitConverter.TryWriteBytes(header, (int)body.Length + 4);
        BitConverter.TryWriteBytes(header[4..], type);
        stream.Write(header);
        body.Position = 0;
        body.CopyTo(stream);
        stream.Flush();
    }

    /// <summary>Reads one frame whole, however the stream splits it.</summary>
    public static (int Type, byte[] Body) ReadFrame(Stream stream)
    {
        Span<byte> header = stackalloc byte[8];
        stream.ReadExactly(header);
        int length = BitConverter.ToInt32(header);
        if (length < 4 || length > MaxFrameBytes)
        {
            throw new InvalidDataException("A frame of " + length + " bytes is refused.");
        }
        int type = BitConverter.ToInt32(header[4..]);
        var body = new byte[length - 4];
        stream.ReadExactly(body);
        return (type, body);
    }
}
