using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Google.Protobuf;
using ProtoMsg;
using Vexa.LocalServer.Game;

namespace Vexa.LocalServer.Tests.Support;

/// <summary>The client side of the game connection, written out byte by byte, for driving the server in tests.</summary>
internal sealed class GameTestClient : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly TcpClient _client;
    private readonly NetworkStream _stream;

    private GameTestClient(TcpClient client)
    {
        _client = client;
        _stream = client.GetStream();
    }

    /// <param name="receiveBuffer">The socket's receive buffer in bytes; the system's own unless given.</param>
    public static async Task<GameTestClient> ConnectAsync(IPEndPoint address, int? receiveBuffer = null)
    {
        var client = new TcpClient();
        if (receiveBuffer is { } bytes)
        {
            client.ReceiveBufferSize = bytes;
        }

        await client.ConnectAsync(address);
        return new GameTestClient(client);
    }

    /// <summary>The client's socket, for reading what the server sends without taking it apart.</summary>
    public Socket Socket => _client.Client;

    public void SendRaw(byte[] bytes) => _stream.Write(bytes);

    public void SendFrame(ushort cmd, byte[] payload) => SendRaw(GameFrameCodec.Encode(cmd, payload));

    /// <summary>Whether the client side is still open (the server may have closed its side).</summary>
    public bool IsOpen { get; private set; } = true;

    /// <summary>Sends a frame unless the connection is gone; answers whether it went out.</summary>
    public bool TrySendFrame(ushort cmd, byte[] payload)
    {
        try
        {
            SendFrame(cmd, payload);
            return true;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>Sends bytes unless the connection is gone; answers whether they went out.</summary>
    public bool TrySendRaw(byte[] bytes)
    {
        try
        {
            SendRaw(bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            return false;
        }
    }

    public void SendVerify(ulong roleId, string token) => SendRaw(VerifyFrame(roleId, token));

    /// <summary>The verify frame of the role with the game token.</summary>
    public static byte[] VerifyFrame(ulong roleId, string token)
    {
        var tokenBytes = Encoding.UTF8.GetBytes(token);
        var record = new byte[1 + 8 + 2 + tokenBytes.Length + 1];
        record[0] = 1;
        BinaryPrimitives.WriteUInt64LittleEndian(record.AsSpan(1), roleId);
        BinaryPrimitives.WriteUInt16LittleEndian(record.AsSpan(9), (ushort)tokenBytes.Length);
        tokenBytes.CopyTo(record, 11);
        return GameFrameCodec.Encode(GameCommand.ClientVerifyReq, record);
    }

    public void SendRpc(ushort cmd, IMessage message) => SendRaw(RpcFrame(cmd, message));

    /// <summary>An RPC record's frame: server kind, entity, empty method name, then [0x0E][cmd][length][message].</summary>
    public static byte[] RpcFrame(ushort cmd, IMessage message)
    {
        var body = message.ToByteArray();
        var marked = new byte[5 + body.Length];
        marked[0] = 0x0E;
        BinaryPrimitives.WriteUInt16LittleEndian(marked.AsSpan(1), cmd);
        BinaryPrimitives.WriteUInt16LittleEndian(marked.AsSpan(3), (ushort)body.Length);
        body.CopyTo(marked, 5);
        var record = new byte[1 + 8 + 2 + 2 + marked.Length];
        record[0] = 2;
        BinaryPrimitives.WriteUInt16LittleEndian(record.AsSpan(11), (ushort)marked.Length);
        marked.CopyTo(record, 13);
        return GameFrameCodec.Encode(GameCommand.RpcRecord, record);
    }

    /// <summary>
    /// Asks for a cast of the skill under the runtime id and answers how the server took it: Default for a cast begun,
    /// else the end type of its refusal.
    /// </summary>
    public async Task<SKillEndType> CastAsync(int skillId, ulong runtimeId)
    {
        SendRpc(GameCommand.PreSkillUseReq, new PreSkillUseReq { Msg = new SkillUseReq { SkillID = skillId, RuntimeID = runtimeId } });
        var answer = await ReadUntilAsync(GameCommand.RpcMsg, frame =>
            RpcMsg.Parser.ParseFrom(frame.Payload) is { MsgID: GameCommand.SkillUseRet or GameCommand.SkillEndRet } rpc && RuntimeOf(rpc) == runtimeId);
        var last = RpcMsg.Parser.ParseFrom(answer[^1].Payload);
        return last.MsgID == GameCommand.SkillUseRet ? SKillEndType.Default : SkillEndRet.Parser.ParseFrom(last.MsgData).EndType;
    }

    private static ulong RuntimeOf(RpcMsg rpc) => rpc.MsgID == GameCommand.SkillUseRet
        ? SkillUseRet.Parser.ParseFrom(rpc.MsgData).RuntimeID
        : SkillEndRet.Parser.ParseFrom(rpc.MsgData).RuntimeID;

    /// <summary>The next frame, or null when the server closed the connection.</summary>
    public async Task<GameFrame?> ReadAsync()
    {
        using var timeout = new CancellationTokenSource(Patience);
        try
        {
            return await GameFrameCodec.ReadAsync(_stream, 1 << 20, GameScrambler.KeyFromEnvironment(), TimeSpan.FromSeconds(30), timeout.Token);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Frames up to and including the first of the command; fails when the connection ends first.</summary>
    public async Task<List<GameFrame>> ReadUntilAsync(ushort cmd, Func<GameFrame, bool>? accept = null)
    {
        var frames = new List<GameFrame>();
        while (true)
        {
            var frame = await ReadAsync() ?? throw new Xunit.Sdk.XunitException($"connection closed before command {cmd}");
            frames.Add(frame);
            if (frame.Cmd == cmd && (accept is null || accept(frame)))
            {
                return frames;
            }
        }
    }

    public void Dispose()
    {
        IsOpen = false;
        _client.Dispose();
    }
}
