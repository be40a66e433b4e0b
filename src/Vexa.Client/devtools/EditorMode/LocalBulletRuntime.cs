/*
 * Simulates one bullet on the local server. The constructor draws the IDs and requests the
 * definition; OnEnter records owner and builder and starts play, or leaves that to OnDefinition if
 * the answer is still due. Enter announces the bullet and starts both chains and the triggers of
 * the base class. The end of the normal chain comes back through OnExitRuntime, which breaks the
 * running stages and sends the end message. Both messages reach the client as local server events
 * from the posted handlers.
 */
using System.Globalization;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using VexaProject.Service.LocalData;

namespace EditorModeTest;

/// <summary>
/// Plays one bullet's definition in place of the game server: announces the bullet with its board, runs its
/// normal and bullet-motion chains, keeps its trigger stages and announces its end. A definition still loading
/// is entered when it arrives; a bullet without one plays as one without stages.
/// </summary>
public sealed class LocalBulletRuntime : BaseParentRuntime
{
    /// <summary>
    /// One message object serves all bullets and is refilled for each send, so every field must be
    /// set anew and the BlackList cleared, or values of the previous bullet would go out.
    /// </summary>
    private static readonly BulletCreateRet bulletCreateRet = new();
    private static readonly BulletEndRet bulletEndRet = new();

    public int cfgID;
    public BulletJson? bulletJson;

    /// <summary>
    /// Kept apart from bulletJson because null is a valid answer: it means that there is no
    /// definition, not that it is still loading.
    /// </summary>
    private bool _definitionAnswered;
    private bool _enterWaiting;

    public LocalBulletRuntime(LocalServer server, int bulletID, BaseBlackBoard board, Func<ulong, bool> isRuntimeIdTaken, Func<ulong, bool> isUidTaken)
        : base(server)
    {
        UID = server.localServerIDManager.GetFreeUID(isUidTaken);
        runtimeEnumType = RuntimeEnumType.Bullet;
        CreateTime = TimeUtils.ClientNowStampMilli;
        cfgID = bulletID;
        RuntimeID = server.localServerIDManager.GetFreeRuntimeID(isRuntimeIdTaken);
        // The answer may come during this call or later. If it comes now, _enterWaiting is still
        // false, so OnDefinition only stores it and play waits for OnEnter.
        LocalDataManager.Instance.GetBulletJson(bulletID, OnDefinition);
        blackBoard = board;
    }

    /// <summary>
    /// Without a definition the lists are empty, so the base class finds no first stage.
    /// </summary>
    public override IReadOnlyList<StageJson> NormalStages => bulletJson?.Normals ?? [];

    public override IReadOnlyList<StageJson> BulletStages => bulletJson?.Bullets ?? [];

    public override IReadOnlyList<StageJson> OtherStages => bulletJson?.Others ?? [];

    public override void OnTick()
    {
    }

    public void OnEnter(ulong ownerID, ulong builderID)
    {
        // Stored before the check, because a delayed Enter reads both IDs when the definition
        // arrives.
        OwnerEntityID = ownerID;
        BuilderID = builderID;
        if (!_definitionAnswered)
        {
            _enterWaiting = true;
            return;
        }
        Enter();
    }

    public void SendBulletCreate()
    {
        bulletCreateRet.OwnerEntityID = OwnerEntityID;
        bulletCreateRet.RuntimeID = RuntimeID;
        bulletCreateRet.BulletID = cfgID;
        bulletCreateRet.BuilderID = BuilderID;
        bulletCreateRet.BlackList.Clear();
        // The board travels beside the message as the extra argument and carries the RuntimeID
        // that ties it to this bullet.
        var board = new CusBlackBoardData { CusBlackType = CusBlackType.BulletCraete, RuntimeID = RuntimeID, BlackBoard = blackBoard };
        Server.SendMsg(OnCreatePosted, bulletCreateRet, MsgType.Delay, board);
    }

    public override void OnExitRuntime() => OnBulletRuntimeEnd();

    /// <summary>Ends the chains' stages as breaks and sends the end; the runtime stays registered with its triggers.</summary>
    public void OnBulletRuntimeEnd()
    {
        // Stages are broken off before the end is sent, so whatever they send on exit is handed
        // over ahead of the bullet's end.
        ExitCurrentStages();
        SendBulletEnd();
    }

    public void SendBulletEnd()
    {
        bulletEndRet.OwnerEntityID = OwnerEntityID;
        bulletEndRet.RuntimeID = RuntimeID;
        bulletEndRet.BulletID = cfgID;
        bulletEndRet.EndType = SKillEndType.Default;
        bulletEndRet.BlackList.Clear();
        Server.SendMsg(OnEndPosted, bulletEndRet, MsgType.Delay, null);
    }

    public void CreateBlackBoard(BaseBlackBoard board) => blackBoard = board;

    private void OnDefinition(BulletJson? definition)
    {
        bulletJson = definition;
        _definitionAnswered = true;
        if (_enterWaiting)
        {
            // Cleared first, so that one OnEnter call leads to one Enter.
            _enterWaiting = false;
            Enter();
        }
    }

    // A missing definition plays as one without stages: the bullet is announced and ends at once.
    private void Enter()
    {
        // The announcement must come first: with no normal stages, CreateNormalStage sends the
        // bullet's end at once, and that would otherwise precede its creation.
        SendBulletCreate();
        CreateNormalStage();
        CreateBulletStage();
        CreateOhterStage();
    }

    private void OnCreatePosted(IMessage? message, object? board)
    {
        // The creation goes out before the board update, so listeners know the runtime before they
        // get data that refers to it by RuntimeID. OwnerEntityID is read when this handler runs,
        // not when the message was filled.
        GlobalEvent.OnLocalServerEvent.Invoke(LocalServerEventRsp.BulletCreateRet, LocalServer.RPCMsgPacker(message, OwnerEntityID));
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 子弹运行时创建 bulletCreateRet: [{1}] ", LocalServer.TagFlag, message));
        GlobalEvent.OnLocalServerEvent.Invoke(LocalServerEventRsp.UpdateCusBlackBoard, LocalServer.RPCMsgPacker(board, OwnerEntityID));
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 子弹 更新创建黑板  : [{1}] ", LocalServer.TagFlag, board));
    }

    private void OnEndPosted(IMessage? message, object? _)
    {
        GlobalEvent.OnLocalServerEvent.Invoke(LocalServerEventRsp.BulletEndRet, LocalServer.RPCMsgPacker(message, OwnerEntityID));
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 子弹运行时结束 bulletEndRet: [{1}] ", LocalServer.TagFlag, message));
    }
}
