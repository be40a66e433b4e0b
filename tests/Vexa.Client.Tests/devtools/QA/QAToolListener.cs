using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using QASDK;
using Vexa.Client.DevTools;

namespace Vexa.Client.Tests.DevTools;

/// <summary>
/// Plays the QA tool on a free loopback port and reads the frames the bridge writes to it, or, told to refuse,
/// holds the port without listening so that every connection to it is refused. Turns the GM flag on or off as
/// told; afterwards the flag, the bridge and the settings are as before.
/// </summary>
internal sealed class QAToolListener : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Socket? _refusing;
    private readonly IPAddress _previousAddress = QAToolSettings.Address;
    private readonly int _previousPort = QAToolSettings.Port;
    private NetworkStream? _stream;

    public QAToolListener(bool mirrorOn, bool refuseConnections = false)
    {
        QASDK_VexasClient.Release();
        QAToolSettings.Address = IPAddress.Loopback;
        if (refuseConnections)
        {
            _refusing = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            _refusing.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            QAToolSettings.Port = ((IPEndPoint)_refusing.LocalEndPoint!).Port;
        }
        else
        {
            _listener.Start();
            QAToolSettings.Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        }

        GMTestData.GMDataMap[QASDKMsgUtils.GmFlag] = mirrorOn;
    }

    /// <summary>Someone connected (or is waiting to be accepted) within the given time.</summary>
    public bool WasConnectedWithin(TimeSpan time)
    {
        var until = DateTime.UtcNow + time;
        while (DateTime.UtcNow < until)
        {
            if (_stream is not null || _listener.Pending())
            {
                return true;
            }

            Thread.Sleep(10);
        }

        return false;
    }

    /// <summary>The next frame: its kind, opcode (0 for the hello) and JSON body.</summary>
    public (char Kind, int Opcode, JsonObject Body) ReadFrame()
    {
        var stream = _stream ??= Accept();
        var kind = (char)ReadExactly(stream, 1)[0];
        var length = BinaryPrimitives.ReadInt32LittleEndian(ReadExactly(stream, 4));
        var opcode = kind == 'k' ? 0 : BinaryPrimitives.ReadInt32LittleEndian(ReadExactly(stream, 4));
        var body = Encoding.UTF8.GetString(ReadExactly(stream, length));
        return (kind, opcode, JsonNode.Parse(body)!.AsObject());
    }

    /// <summary>Writes bytes to the bridge as the tool would.</summary>
    public void Send(byte[] bytes) => (_stream ??= Accept()).Write(bytes);

    /// <summary>
    /// Ends what the tool sends and reads on until the bridge closes its end in turn; false when the bridge keeps
    /// the link open past the patience.
    /// </summary>
    public bool CloseLinkAndSeeTheBridgeClose()
    {
        var stream = _stream ??= Accept();
        stream.Socket.Shutdown(SocketShutdown.Send);
        try
        {
            while (stream.ReadByte() >= 0)
            {
            }

            return true;
        }
        catch (IOException e) when (e.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionReset })
        {
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        QASDK_VexasClient.Release();
        GMTestData.GMDataMap.TryRemove(QASDKMsgUtils.GmFlag, out _);
        QAToolSettings.Address = _previousAddress;
        QAToolSettings.Port = _previousPort;
        _stream?.Dispose();
        _listener.Stop();
        _refusing?.Dispose();
    }

    private NetworkStream Accept()
    {
        var accepting = _listener.AcceptTcpClientAsync();
        if (!accepting.Wait(Patience))
        {
            throw new TimeoutException("The bridge did not connect to the QA tool.");
        }

        var stream = accepting.Result.GetStream();
        stream.ReadTimeout = (int)Patience.TotalMilliseconds;
        return stream;
    }

    private static byte[] ReadExactly(NetworkStream stream, int count)
    {
        var bytes = new byte[count];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
