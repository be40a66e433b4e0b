using System.Net;
using SGF;
using SGF.Network.RPCLite;
using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProject.Service.User;

namespace Vexa.Client.World;

/// <summary>
/// The room of a battle zone: an RPC endpoint on a free loopback port that hears the room server by method name.
/// Only the room's own handlers can be called, and only by the room server the player joined or from inside the
/// process; calls from any other address are dropped with a log line.
/// </summary>
public sealed class BattleZoneRoom : RPCService
{
    private readonly VexaBaseDelegate _onUpdate;
    private IPEndPoint? m_roomAddress;
    private ulong m_mainUserPlayerId;
    private string m_mainUserName = string.Empty;
    private bool m_isInRoom;
    private bool m_isReady;
    private int m_pingValue;

    public BattleZoneRoom()
        : base(0)
    {
        _onUpdate = RPCTick;
        DeclareHandler("_RPC_OnJoinRoom", OnJoinRoom);
        DeclareHandler<int>("_RPC_OnPing", OnPing);
        DeclareHandler<byte[]>("_RPC_UpdateRoomInfo", (_, sender) => FromRoom(sender));
        DeclareHandler<byte[]>("_RPC_NotifyGameStart", (_, sender) => FromRoom(sender));
        DeclareHandler<int>("_RPC_NotifyGameResult", OnNotifyGameResult);
    }

    public Action? onJoin;

    public Action? onExit;

    public Action<BattleZoneStartParam>? onNotifyGameStart;

    public Action? onNotifyGameResult;

    public bool IsReady => m_isReady;

    public bool IsInRoom => m_isInRoom;

    public int PingValue => m_pingValue;

    public ulong MainUserPlayerId => m_mainUserPlayerId;

    public string MainUserName => m_mainUserName;

    /// <summary>Takes the local user's role id and name and starts ticking the endpoint every frame.</summary>
    public void Create()
    {
        var user = UserManager.Instance.MainUserData;
        m_mainUserPlayerId = user?.playerRoleId ?? 0;
        m_mainUserName = user?.name ?? string.Empty;
        MonoHelper.AddUpdateListener(_onUpdate, E_ModuleType.Battle);
    }

    public void Release()
    {
        MonoHelper.RemoveUpdateListener(_onUpdate, E_ModuleType.Battle);
        Dispose();
    }

    public void Reset()
    {
        m_isInRoom = false;
        m_isReady = false;
    }

    /// <summary>Names the room server; from now on its calls, and only its, are heard. Nothing is sent.</summary>
    public void JoinRoom(string host, int port)
    {
        m_roomAddress = new IPEndPoint(IPAddress.Parse(host), port);
        Join(m_roomAddress);
    }

    public void ExitRoom()
    {
        m_isInRoom = false;
        m_isReady = false;
        onExit?.Invoke();
    }

    public void RoomReady()
    {
    }

    public void CancelReady()
    {
    }

    public void Ping()
    {
    }

    private void OnJoinRoom(IPEndPoint? sender)
    {
        if (FromRoom(sender))
        {
            onJoin?.Invoke();
        }
    }

    private void OnPing(int pingArg, IPEndPoint? sender)
    {
        if (FromRoom(sender))
        {
            m_pingValue = (int)(GameTime.RealtimeSinceStartup * 1000) - pingArg;
        }
    }

    private void OnNotifyGameResult(int reason, IPEndPoint? sender)
    {
        if (FromRoom(sender))
        {
            onNotifyGameResult?.Invoke();
        }
    }

    private bool FromRoom(IPEndPoint? sender)
    {
        // A call made inside the process has no sender address; only network peers need to be the joined room.
        if (sender is null || (m_roomAddress is not null && m_roomAddress.Equals(sender)))
        {
            return true;
        }

        Debuger.LogWarning(LOG_TAG, "a room call from {0}, not from the room: dropped", sender);
        return false;
    }
}
