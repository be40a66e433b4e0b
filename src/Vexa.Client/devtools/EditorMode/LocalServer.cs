using System.Globalization;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using VexaProjectDef;

namespace EditorModeTest;

/// <summary>
/// The in-process test server of editor mode. Requests arrive on <see cref="GlobalEvent.OnClientReqLocalServerEvent"/>
/// and run at once; replies are queued and raised on <see cref="GlobalEvent.OnLocalServerEvent"/> from its fixed
/// step, in the message types the game servers send. It never touches the network.
/// </summary>
public sealed partial class LocalServer
{
    public static string TagFlag = "LocalServer";

    public PickSrvAck pickSrvAck;
    public MapPreloadNotice mapPreloadNotice;
    public EnterSpaceNtf enterSpaceNtf;
    public UserMainDataNotify? userMainDataNotify;
    public AllSkillNotice? CurAllSkillNotice;
    public readonly LocalEntityManager localEntityManager;
    public readonly LocalServerIDManager localServerIDManager;
    public readonly LocalServerMsgQueue localServerMsgQueue;
    public int AvatarID;

    public LocalServer()
    {
        GlobalEvent.OnClientReqLocalServerEvent.AddListener(OnClientReqLocalServerEvent);
        pickSrvAck = BuildPickSrvAck();
        mapPreloadNotice = BuildMapPreloadNotice();
        enterSpaceNtf = BuildEnterSpaceNtf();
        localEntityManager = new LocalEntityManager(this);
        localServerIDManager = new LocalServerIDManager();
        localServerMsgQueue = new LocalServerMsgQueue();
        MonoHelper.AddFixedUpdateListener(OnTick, E_ModuleType.CommonService, E_Priority.Middle);
    }

    public void OnTick()
    {
        localEntityManager.OnTick();
        localServerMsgQueue.OnTick();
    }

    /// <summary>Stops the step; requests are still heard.</summary>
    public void Dispose() => MonoHelper.RemoveFixedUpdateListener(OnTick, E_ModuleType.CommonService, E_Priority.Middle);

    public void SendMsg(Action<IMessage?, object?>? msgAction, IMessage? message, MsgType msgType, object? otherData) =>
        localServerMsgQueue.SendMsg(msgAction, message, msgType, otherData);

    /// <summary>A reply addressed to an entity, as the world manager's local-server handler reads it.</summary>
    public static object RPCMsgPacker(object? message, ulong entityID) => new KeyValuePair<ulong, object?>(entityID, message);

    public LocalServerEntity? GetServerEntity(ulong entityID) => localEntityManager.GetServerEntity(entityID);

    /// <summary>One line for a request the server cannot serve yet, such as one that needs the main player before it exists.</summary>
    internal static void LogRefused(ClientEventReq request, string reason) =>
        Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} 本地服 拒绝请求: {1} ({2})", TagFlag, request, reason));
}
