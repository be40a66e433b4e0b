using System.Globalization;
using ProtoMsg;
using SGF;
using SGF.Time;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProject.Service.LocalData;
using VexaProject.Service.User;

namespace VexaProject.Module;

/// <summary>
/// The interaction module (module 4): the interactive objects the player stands in range of, the request to begin
/// an interaction (after a cost confirmation where the object's row asks for one), the server's interaction states
/// applied to the player, the object and the HUD, the condition rule of an object, and the once-a-day cost notice.
/// </summary>
public sealed class InterActionModule : BusinessModule, IInteractionConditions
{
    public const string CostWidgetPath = "InterAction/CommonCostWidget";

    private const string CostNoticeKey = "cost_notice";
    private const string LOG_TAG = "InterActionModule";

    private readonly List<ulong> _inRange = [];
    private readonly MessageHandle _onInterRet;
    private readonly MsgRetDelegate _onRequestFailed;
    private readonly Action<object?> _onRoleCreated;
    private readonly ModuleMessageTable InternalMessages = new();

    public InterActionModule()
    {
        _onInterRet = OnInterRet;
        _onRequestFailed = OnRequestFailed;
        _onRoleCreated = _ => LoadCostNotice();
        InternalMessages.Add("OnEnterRange", args => WithEntity("OnEnterRange", args, id => OnEnterRange(id)));
        InternalMessages.Add("OnLeaveRange", args => WithEntity("OnLeaveRange", args, id => OnLeaveRange(id)));
        InternalMessages.Add("QueryInter", args => WithEntity("QueryInter", args, id => QueryInter(id, Optional(args, 1, false), Optional(args, 2, 0), Optional(args, 3, 0))));
    }

    /// <summary>The objects whose trigger the main player stands in, in the order entered.</summary>
    public List<ulong>? InRangeObjects => _inRange;

    /// <summary>The role id of the main player, read when the role is created; 0 before.</summary>
    public ulong playerRoleId { get; private set; }

    /// <summary>The save file of the cost-notice mark: "today_notice_" and the role id; empty before the first role.</summary>
    public string NOTICE { get; private set; } = string.Empty;

    /// <summary>The server day of the year the cost notice was last marked; 0 for never.</summary>
    public int last_notice { get; private set; }

    public override void Create(object? args)
    {
        base.Create(args);
        NetworkManager.Instance.OnDirectMessage(MsgIDEnum.InterRetID, _onInterRet, this);
        MsgRetManager.Instance.OnMessageEnum(_onRequestFailed, MsgIDEnum.LobbyServiceReqID);
        GlobalEvent.OnRoleCreateComplete.AddListener(_onRoleCreated);
    }

    public override void Release()
    {
        NetworkManager.Instance.OffTargetMessage(this);
        MsgRetManager.Instance.OffMessageEnum(_onRequestFailed, MsgIDEnum.LobbyServiceReqID);
        GlobalEvent.OnRoleCreateComplete.RemoveListener(_onRoleCreated);
        _inRange.Clear();
        base.Release();
    }

    public List<ulong> InRangeInterActionObjects() => _inRange;

    /// <summary>
    /// Whether the player may use the object: one of its open services' condition groups is met, or, without open
    /// services, its own condition (−1 never, 0 always); never without an interaction row.
    /// </summary>
    public bool InterActionCondition(int configId, ulong playerId, int index, ulong objectEntityId)
    {
        if (LocalDataManager.Instance.GetInteractDataCell(configId) is not { } row)
        {
            return false;
        }

        object?[] args = [index, objectEntityId];
        var conditions = GlobalFunctionManager.Instance;
        var services = ServerServiceManager.Instance.GetServices(ServerServiceType.InterAction, (uint)configId);
        if (services.Count > 0)
        {
            return services.Exists(service => conditions.ConditionGroupMete(playerId, service.ConditionGroupID, args));
        }

        return row.ConditionID switch
        {
            -1 => false,
            0 => true,
            _ => conditions.ConditionGroupMete(playerId, row.ConditionID, args),
        };
    }

    /// <summary>The module's three messages: [entity id] to the range ones, [entity id, task flag, source id, source sub-id] to the query, the last three optional.</summary>
    protected override void OnModuleMessage(string msg, object?[]? args) => InternalMessages.Handle(msg, args);

    public void OnEnterRange(object entityId)
    {
        ulong id = ToEntityId(entityId);
        if (_inRange.Contains(id) || GameManager.Instance.GetEntityCtr(id) is not ObjectCtrlGroup { M_Curr: { } unit })
        {
            return;
        }

        _inRange.Add(id);
        (unit as ObstacleBase)?.ActionModelFesnel?.Invoke(true);
        ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnUpdateService, []);
    }

    public void OnLeaveRange(object entityId)
    {
        ulong id = ToEntityId(entityId);
        if (!_inRange.Remove(id))
        {
            return;
        }

        switch (GameManager.Instance.GetEntityCtr(id))
        {
            case ObjectCtrlGroup { M_Curr: { } unit }:
                (unit as ObstacleBase)?.ActionModelFesnel?.Invoke(false);
                break;
            case not null:
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "InterActionModule OnLeaveRange() EntityID={0},ctrlGroup,M_Curr=null", id));
                break;
        }

        ModuleManager.Instance.SendMessage(ObjectInteractiveModuleScript.Id, ObjectInteractiveModuleScript.OnUpdateService, []);
    }

    /// <summary>
    /// Asks to begin an interaction with the object; a row with a cost sends only when the player confirms it, with
    /// the values of this query.
    /// </summary>
    public void QueryInter(object entityId, bool isTask = false, int sourceId = 0, int sourceSubId = 0)
    {
        ulong id = ToEntityId(entityId);
        uint configId = GameManager.Instance.GetEntityCtr(id)?.M_Curr?.ConfigIndex ?? 0;
        var request = new LobbyServiceReq
        {
            MapID = GameManager.Instance.GetCurMapId(),
            UID = id,
            ObjID = configId,
            SourceType = isTask ? MapServiceSourceTypeEnum.Task : MapServiceSourceTypeEnum.MstDefault,
            SourceID = sourceId,
            SourceSubID = sourceSubId,
            ObjType = ServiceObjEnum.ObjInteract,
        };
        if (LocalDataManager.Instance.GetInteractDataCell(configId) is not { CostID: >= 1 } row)
        {
            Send(request);
            return;
        }

        Action confirm = () => Send(request);
        UIManager.Instance.OpenWidgetAsync(CostWidgetPath, arg: new object?[] { row.CostID, confirm, null });
    }

    /// <summary>Whether the cost notice has not been marked today (server calendar).</summary>
    public bool HasCostNotice() => TimeUtils.ServerNow.DayOfYear != last_notice;

    /// <summary>Marks the cost notice for today, once a day.</summary>
    public void SaveCostNotice()
    {
        int today = TimeUtils.ServerNow.DayOfYear;
        if (today == last_notice)
        {
            return;
        }

        last_notice = today;
        Save(CostNoticeKey, today, NOTICE);
    }

    // A message without its entity id names no object: it is logged and dropped.
    private static void WithEntity(string message, object?[]? args, Action<object> handle)
    {
        if (args is not [{ } entityId, ..])
        {
            Debuger.LogWarning(LOG_TAG, "{0} without an entity id is dropped", message);
            return;
        }

        handle(entityId);
    }

    private static ulong ToEntityId(object entityId) => Convert.ToUInt64(entityId, CultureInfo.InvariantCulture);

    // A missing optional argument counts as false or 0.
    private static T Optional<T>(object?[]? args, int index, T absent) =>
        args is not null && index < args.Length && args[index] is { } value ? (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture) : absent;

    private static void Send(LobbyServiceReq request)
    {
        var player = GameManager.Instance.M_MainPlayerCtrlBase as PlayerCtrlGroup;
        if (player is not null && (player.IsIntering() || player.IsLockInter))
        {
            return;
        }

        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, request);
        player?.PrepareInteract(request.UID);
    }

    private void OnRequestFailed(MsgRetArgs args) => (GameManager.Instance.M_MainPlayerCtrlBase as PlayerCtrlGroup)?.InterFail(0);

    private void OnInterRet(MessageHandleData data)
    {
        if (data.data is not InterRet reply)
        {
            return;
        }

        if (reply.IsSuccess != 0)
        {
            DisplayProcessDispenser.Instance.AddSpecialMessage("ErrorCode:" + reply.IsSuccess.ToString(CultureInfo.InvariantCulture));
            return;
        }

        long now = TimeUtils.ServerNowStampMilli;
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, " 交互对象UID={0} 交互状态 {1}  交互结束时间{2}  当前服务器时间{3}  剩余时间{4} ",
            reply.Interid, reply.State, reply.Endtime, now, reply.Endtime - now));
        var controller = GameManager.Instance.GetEntityCtr(reply.Interid);
        long mineId = LocalDataManager.Instance.GetInteractDataCell(controller?.M_Curr?.ConfigIndex ?? 0)?.MineID ?? 0;
        switch (reply.State)
        {
            case curstate.Break or curstate.End:
                GlobalEvent.InterEvent.Invoke(0, 0);
                if (mineId > 0)
                {
                    GlobalEvent.OnStopIner.Invoke(1, mineId, false);
                }

                break;
            case curstate.Inting:
                GlobalEvent.InterEvent.Invoke(reply.Interid, reply.Endtime);
                if (mineId > 0)
                {
                    GlobalEvent.OnStopIner.Invoke(1, mineId, true);
                }

                break;
        }

        (controller as ObjectCtrlGroup)?.OnInterRet((int)reply.State);
    }

    // The mark belongs to the role: a role without one of its own starts unmarked.
    private void LoadCostNotice()
    {
        playerRoleId = UserManager.Instance.MainUserData?.playerRoleId ?? 0;
        NOTICE = RoleNoticeFile.Of(playerRoleId);
        last_notice = KeyExists(CostNoticeKey, NOTICE) ? Load<int>(CostNoticeKey, NOTICE) : 0;
    }
}
