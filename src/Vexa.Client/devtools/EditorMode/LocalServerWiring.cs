using System.Globalization;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.World;

namespace EditorModeTest;

/// <summary>
/// With its setting on, the client also plays against the in-process local test server: the main player's data and
/// moves go to it, and its replies are handled as the game servers' messages are.
/// </summary>
public static class LocalServerWiring
{
    private const int UserMainDataNotifyCmd = (int)MsgIDEnum.UserMainDataNotifyID;

    private static readonly object Owner = new();
    private static bool _started;

    public static bool IsStarted => _started;

    /// <summary>Starts the server and hooks it up; nothing happens while the setting is off or once started.</summary>
    public static void Start()
    {
        if (_started || !LocalServerSettings.IsOn)
        {
            return;
        }
        _started = true;
        _ = EditorMode.Instance;
        GlobalEvent.OnLocalServerEvent.AddListener(OnLocalServerEvent);
        NetworkManager.Instance.OnMessageCmd(UserMainDataNotifyCmd, OnUserMainDataNotify, Owner, false);
        MessageMirror.RpcSent += OnRpcSent;
        Debuger.LogWarning(LocalServer.TagFlag + " 本地测试服已接入");
    }

    /// <summary>Takes the hooks out again; the server itself lives on.</summary>
    public static void Stop()
    {
        if (!_started)
        {
            return;
        }
        _started = false;
        GlobalEvent.OnLocalServerEvent.RemoveListener(OnLocalServerEvent);
        NetworkManager.Instance.OffMessageCmd(UserMainDataNotifyCmd, OnUserMainDataNotify, Owner, false);
        MessageMirror.RpcSent -= OnRpcSent;
    }

    private static void OnLocalServerEvent(LocalServerEventRsp kind, object? data) => GameManager.Instance.OnLocalServerEvent(kind, data);

    private static void OnUserMainDataNotify(MessageHandleData data)
    {
        if (data.data is UserMainDataNotify notice)
        {
            Forward(ClientEventReq.CreateMainPlayer, notice.Clone());
        }
    }

    // The hero reuses its move message, so the server gets a copy of it.
    private static void OnRpcSent(ServerType serverType, int cmd, IMessage message, bool isEncrypt, ulong entityId, bool changeTarget)
    {
        if (message is MoveMsg2 move)
        {
            Forward(ClientEventReq.MoveMsg2, move.Clone());
        }
    }

    // A fault of the test server must not reach the game's own handling of the message.
    private static void Forward(ClientEventReq request, IMessage message)
    {
        try
        {
            GlobalEvent.OnClientReqLocalServerEvent.Invoke(request, [message]);
        }
        catch (Exception e)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} {1} 请求失败: {2}", LocalServer.TagFlag, request, e.GetType().Name));
        }
    }
}
