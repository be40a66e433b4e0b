using System.Globalization;
using System.Numerics;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using Vexa.Client.Net;
using VexaProject.Service.LocalData;
using VexaProject.Service.Time;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// Turns the server's area-of-interest messages and the main player's property lists into entity data and entity
/// commands: each message's enter, update and leave lists are handled in that order, at once; an entering entity's
/// data is filled once before its controller exists and once after, so its handlers see every value. The world holds
/// at most <see cref="GameManager.MostAoiUnits"/> units, so a server that keeps announcing new ones cannot take memory
/// without end: an arrival past it is refused (logged once each time the cap is reached) until units leave. The main
/// player's lists that come before the main player wait in a bounded hold (<see cref="MainPlayerListHold"/>).
/// </summary>
internal sealed class AoiSync(GameManager world)
{
    private const string PositionName = "Position";

    private readonly MainPlayerListHold _mainPlayerLists = new(world);

    // The cap was reached and said so; cleared once an arrival finds room again.
    private bool _capReported;

    private static readonly Dictionary<string, E_EntityType> KindsByName =
        Enum.GetValues<E_EntityType>().ToDictionary(kind => kind.ToString(), StringComparer.Ordinal);

    public void OnAOIMsg(MessageHandleData data)
    {
        if (world.IsLockGameMsgHandle)
        {
            Debuger.LogWarning(world.LOG_TAG, "初始登录 登录流程没走完 不处理 AOIMsg");
            return;
        }
        HandleAoiMsg(data.data as AOIMsg);
    }

    public void HandleAoiMsg(AOIMsg? message)
    {
        if (message is null)
        {
            return;
        }

        // By index: a repeated field's enumerator is an iterator object behind an interface.
        var enters = message.EnterAOIs;
        for (var i = 0; i < enters.Count; i++)
        {
            if (enters[i].Prop is { } prop && HasRoomForArrival())
            {
                Enter(prop);
            }
        }

        var updates = message.UpdateAOIs;
        for (var i = 0; i < updates.Count; i++)
        {
            Update(updates[i].Prop);
        }

        var leaves = message.LeaveAOIs;
        for (var i = 0; i < leaves.Count; i++)
        {
            Leave(leaves[i].EntityID);
        }
    }

    private bool HasRoomForArrival()
    {
        if (world.m_mapEntityCtrlCopy.Count < world.MostAoiUnits)
        {
            _capReported = false;
            return true;
        }

        if (!_capReported)
        {
            _capReported = true;
            Debuger.LogWarning(world.LOG_TAG, "AOI holds " + world.MostAoiUnits + " units: further arrivals are refused until units leave");
        }
        return false;
    }

    public void CreateEntity(PropSyncList psl, bool isServerAOI)
    {
        var mainPlayerId = world.mainPlayerId;
        if (psl.EntityID == mainPlayerId)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 属性同步 AOI 数据有问题 EntityID={1},type={2},time={3} ",
                world.LOG_TAG, psl.EntityID, psl.EntityType, ServerTime()));
            return;
        }
        if (world.GetEntityCtr(psl.EntityID) is not null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 属性同步 AOI 重复创建了相同的id EntityID={1},type={2},time={3} ",
                world.LOG_TAG, psl.EntityID, psl.EntityType, ServerTime()));
            return;
        }
        if (CreateEntityData(psl, isServerAOI) is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 属性同步 AOI 创建获取 实体数据失败 EntityID={1},type={2},vsd={3},time={4}",
                world.LOG_TAG, psl.EntityID, psl.EntityType, string.Empty, ServerTime()));
        }
    }

    public EntityBaseData? CreateEntityData(PropSyncList psl, bool isServerAOI)
    {
        if (!TryParseKind(psl.EntityType, out var kind) || MakeData(kind, psl.EntityID) is not { } data)
        {
            return null;
        }

        data.IsFullMessage = true;
        data.Create(psl.EntityID, RecordedKind(kind), isServerAOI);
        UpdateEntityData(psl, data, true);
        var command = world.gameAoiCommand.Init(E_Command.Create, psl.EntityID, data);
        data.Pos = GetAOIBornPos(psl);
        command.isServerAOI = isServerAOI;
        EntityDataCommand(command);
        UpdateEntityData(psl, data, false);
        return data;
    }

    public static void UpdateEntityData(PropSyncList psl, EntityBaseData data, bool isContrast)
    {
        if (psl.Prop is { } list)
        {
            data.UpdateWithAttr(list, isContrast);
        }
    }

    public void UpdateClientNttDataByEntityID(PropSyncList psl)
    {
        if (world.GetEntityCtr(psl.EntityID) is not { } entity)
        {
            WarnNotEntered(psl);
            return;
        }
        if (psl.EntityID == world.mainPlayerId)
        {
            return;
        }

        // The entity just found is the one an update command would look up again.
        if (entity.Data is { } data)
        {
            UpdateEntityData(psl, data, true);
        }
    }

    private void WarnNotEntered(PropSyncList psl) =>
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 属性同步 AOI 和服务器说得不一样，这人=>{1} 没走EnterAOIs 实体类型={2}",
            world.LOG_TAG, psl.EntityID, psl.EntityType));

    /// <summary>The first decodable "Position" value of the list, else (0, 0, 0).</summary>
    public static Vector3 GetAOIBornPos(PropSyncList psl)
    {
        if (psl.Prop is null)
        {
            return Vector3.Zero;
        }

        foreach (var value in psl.Prop.Prop)
        {
            // An index past the definitions' range names no attribute; narrowing it would alias a defined one.
            if (value.Index > ushort.MaxValue || LocalDataManager.Instance.GetAttrPropByAttrIdx((ushort)value.Index) is not { Name: PositionName })
            {
                continue;
            }

            if (ParsePosition(value.MsgValue) is { } position)
            {
                return position;
            }

            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[EntityBaseData] sync index : {0} error!!!!", value.Index));
        }
        return Vector3.Zero;
    }

    public VitalSignData? EntityDataCommand(GameCommand command)
    {
        switch (command.command)
        {
            case E_Command.Create:
                world.TriggerEvent(TriggerEventType.AOIEnter, command.entityBaseData?.M_EntityID);
                world.CreateByKind(command);
                return null;
            case E_Command.Destroy:
                world.TriggerEvent(TriggerEventType.AOILeave, command.entityID);
                world.ReleaseEntity(command.entityID, command.isServerAOI);
                return null;
            case E_Command.Update:
                return world.GetEntityCtr(command.entityID)?.Data;
            case E_Command.Reg:
                if (command.entityBaseData is { } data)
                {
                    world.m_mapEntityData.TryAdd(data.M_EntityID, data);
                }

                return null;
            default:
                return null;
        }
    }

    /// <summary>Command 4804 always concerns the main player: applied to its data, or held until it exists.</summary>
    public void HandlePropSync(PropSyncList? psl)
    {
        if (psl is null)
        {
            return;
        }

        if (world.M_MainPlayerCtrlBase?.Data is { } mainData)
        {
            UpdateEntityData(psl, mainData, true);
        }
        else
        {
            _mainPlayerLists.Hold(psl);
        }
    }

    public void UseCacheMainPlayerPropSyncList()
    {
        if (world.M_MainPlayerCtrlBase?.Data is null)
        {
            return;
        }

        var held = world.CacheMainPlayerPropSyncList;
        foreach (var psl in held)
        {
            HandlePropSync(psl);
        }

        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 初始登录 UseCacheMainPlayerPropSyncList 缓存处理主角属性 count={1}", world.LOG_TAG, held.Count));
        held.Clear();
    }

    private void Enter(PropSyncList? psl)
    {
        if (psl is null)
        {
            return;
        }

        if (!TryParseKind(psl.EntityType, out var kind))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 属性同步 AOI 实体类型不认识 EntityID={1},type={2}", world.LOG_TAG, psl.EntityID, psl.EntityType));
            return;
        }
        if (kind is E_EntityType.Npc or E_EntityType.Interact && world.GetEntityCtr(psl.EntityID) is not null)
        {
            return;
        }

        CreateEntity(psl, true);
    }

    private void Update(PropSyncList? psl)
    {
        if (psl is not null)
        {
            UpdateClientNttDataByEntityID(psl);
        }
    }

    private void Leave(ulong entityId)
    {
        if (entityId == world.mainPlayerId)
        {
            Debuger.LogWarning(world.LOG_TAG + " AOI 删除 不能删除主角 ");
            return;
        }
        if (world.GetEntityCtr(entityId) is { } standing && IsKeptSceneEntity(standing))
        {
            return;
        }

        var command = world.gameAoiCommand.Init(E_Command.Destroy, entityId, null);
        command.isServerAOI = true;
        EntityDataCommand(command);
    }

    // The scene's NPCs and objects that the client made from the map's data stay when the server says they leave.
    private static bool IsKeptSceneEntity(EntityCtrlBase controller) =>
        controller is { IsServerAOI: false, EntityType: E_EntityType.Npc or E_EntityType.Interact };

    /// <summary>The value's name as declared (case-sensitive), or a decimal number.</summary>
    private static bool TryParseKind(string? text, out E_EntityType kind)
    {
        if (text is not null && KindsByName.TryGetValue(text, out kind))
        {
            return true;
        }

        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            kind = (E_EntityType)number;
            return true;
        }
        kind = 0;
        return false;
    }

    private EntityBaseData? MakeData(E_EntityType kind, ulong entityId) => kind switch
    {
        E_EntityType.Player => new VitalSignData { isMainPlayer = entityId == world.mainPlayerId },
        E_EntityType.Npc or E_EntityType.BulletEntity or E_EntityType.Summon or E_EntityType.Partner => new VitalSignData(),
        E_EntityType.Monster or E_EntityType.GVEBoss or E_EntityType.Robot =>
            new VitalSignData { IsGVEBoss = kind == E_EntityType.GVEBoss, IsRobot = kind == E_EntityType.Robot },
        E_EntityType.Interact => new NoneVitalSignData(),
        _ => null,
    };

    private static E_EntityType RecordedKind(E_EntityType kind) =>
        kind is E_EntityType.GVEBoss or E_EntityType.Robot ? E_EntityType.Monster : kind;

    private static Vector3? ParsePosition(ByteString bytes)
    {
        try
        {
            return ProtoMsg.Vector3.Parser.ParseFrom(bytes.Span).ToNumerics();
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }

    private static long ServerTime() => TimeManager.Instance.GetServerTimeStamp();
}
