/*
 * Keeps the simulated entities and routes requests to them by ID. Moves of the main player collect
 * in propSyncList1, while entries and updates of other entities collect in aoiMsg. OnTick first
 * ticks the runtimes of each entity, then hands both messages to the server and empties them.
 * CreateEntity is the common path for players, monsters and bullets; a bullet also gets a runtime
 * that is entered at once. Requests that name an unknown entity return false.
 */
using System.Globalization;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Skills;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace EditorModeTest;

/// <summary>
/// The local test server's table of entities. It gathers what the client must hear, the main player's property
/// sync and the area-of-interest entries, and queues them once per step. Entities stay for the process.
/// </summary>
public sealed class LocalEntityManager
{
    private const float MonsterOffsetZ = 3f;
    private const int MonsterSpeed = 500;

    private readonly LocalServer _server;

    public LocalServerEntity? MainPlayer;
    public readonly Dictionary<ulong, LocalServerEntity> localEntitys = [];
    /// <summary>
    /// True only while a collected message is being handed over and emptied.
    /// </summary>
    public bool dirty;
    /// <summary>
    /// Filled between steps and reused: the lists are emptied after each send, so an entry goes out
    /// once.
    /// </summary>
    public readonly AOIMsg aoiMsg = new();
    public readonly PropSyncList propSyncList1 = new() { Prop = new PropBaseSyncList() };

    public LocalEntityManager(LocalServer server) => _server = server;

    public void OnTick()
    {
        // Iterates over a copy, because a runtime's tick may create an entity, and adding to the
        // dictionary would break its enumeration. Such an entity gets its first tick in the next
        // step.
        foreach (var entity in localEntitys.Values.ToArray())
        {
            entity.localRuntimeManager.OnTick();
        }
        // Sent after the ticks, so that changes made by the runtimes go out in the same step.
        DirtySendPropSyncList();
        DirtySendAoiMsg();
    }

    public void DirtySendPropSyncList()
    {
        // Nothing is sent for a step in which the main player didn't move.
        if (propSyncList1.Prop.Prop.Count == 0)
        {
            return;
        }
        dirty = true;
        _server.SendMsg((message, _) => GlobalEvent.OnLocalServerEvent.Invoke(LocalServerEventRsp.PropSyncList, message), propSyncList1, MsgType.Post, null);
        propSyncList1.Prop.Prop.Clear();
        dirty = false;
    }

    public void DirtySendAoiMsg()
    {
        if (aoiMsg.EnterAOIs.Count == 0 && aoiMsg.UpdateAOIs.Count == 0 && aoiMsg.LeaveAOIs.Count == 0)
        {
            return;
        }
        dirty = true;
        _server.SendMsg(OnAoiMsgPosted, aoiMsg, MsgType.AOI, null);
        aoiMsg.EnterAOIs.Clear();
        aoiMsg.UpdateAOIs.Clear();
        aoiMsg.LeaveAOIs.Clear();
        dirty = false;
    }

    public void UpdateEntityAOI(UpdateAOI update) => aoiMsg.UpdateAOIs.Add(update);

    /// <summary>
    /// Cloned because the update waits in aoiMsg until the next send, and the caller may change its
    /// list before then.
    /// </summary>
    public void OnActionChangeProto(ulong entityID, string entityType, PropBaseSyncList change) =>
        UpdateEntityAOI(new UpdateAOI { Prop = new PropSyncList { EntityID = entityID, EntityType = entityType, Prop = change.Clone() } });

    public LocalServerEntity? GetServerEntity(ulong entityID) => localEntitys.GetValueOrDefault(entityID);

    public bool HasServerEntity(ulong entityID) => localEntitys.ContainsKey(entityID);

    /// <summary>
    /// Adds an entity under the given id, or under a drawn one for 0 (skipping ids still in the table). Every entity
    /// but the main player is announced in the next area-of-interest message, with its own attribute list.
    /// </summary>
    public LocalServerEntity CreateEntity(E_EntityType entityType, PropBaseSyncList propList, ulong entityID, bool isMainPlayer)
    {
        if (entityID == 0)
        {
            entityID = _server.localServerIDManager.GetFreeEntityID(HasServerEntity);
        }

        var entity = new LocalServerEntity(_server, entityType, entityID, propList) { ActionOnChangeProto = OnActionChangeProto };
        // An explicit ID that is already in the table replaces the earlier entity; only drawn IDs
        // are checked against it.
        localEntitys[entityID] = entity;
        if (!isMainPlayer)
        {
            // The announcement holds propList itself, so attributes added to that list before the
            // step's send are announced too.
            aoiMsg.EnterAOIs.Add(new EnterAOI { Prop = new PropSyncList { EntityID = entityID, EntityType = entity.EntityType, Prop = propList } });
        }
        return entity;
    }

    /// <summary>
    /// Not announced as an area-of-interest entry. A notice without attributes gives an empty list,
    /// and an entity ID of 0 gets a drawn one.
    /// </summary>
    public void CreateMainPlayer(UserMainDataNotify notice)
    {
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 创建主角 实体ID: [{1}] ", LocalServer.TagFlag, notice.EntityID));
        MainPlayer = CreateEntity(E_EntityType.Player, notice.Prop ?? new PropBaseSyncList(), notice.EntityID, true);
    }

    /// <summary>A monster 3 units ahead on z of the main player, once the main player's position is known.</summary>
    public LocalServerEntity? CreateMonster(int monsterID)
    {
        // The pattern fails both without a main player and without a known position; the log line
        // tells the two apart.
        if (MainPlayer?.Pos is not { } playerPos)
        {
            LocalServer.LogRefused(ClientEventReq.CreateMonster, MainPlayer is null ? "no main player" : "no main player position");
            return null;
        }

        var list = new PropBaseSyncList();
        list.Prop.Add(LocalServerProps.UInt32("Index", (uint)monsterID));
        list.Prop.Add(LocalServerProps.UInt32("Faction", 0));
        // Only z is shifted: with the player at (1, 0, 10) the monster stands at (1, 0, 13).
        list.Prop.Add(LocalServerProps.Encoded("Position", new ProtoMsg.Vector3 { X = playerPos.X, Y = playerPos.Y, Z = playerPos.Z + MonsterOffsetZ }));
        list.Prop.Add(LocalServerProps.Int32("Rot", 0));
        list.Prop.Add(LocalServerProps.Int32("TruthSpeed", MonsterSpeed));
        return CreateEntity(E_EntityType.Monster, list, 0, false);
    }

    /// <summary>A bullet entity of the creator's side, with its runtime entered at once.</summary>
    public LocalServerEntity? CreateBullet(ProtoMsg.Vector3 position, int toward, int bulletID, BaseBlackBoard blackBoard, LocalServerEntity? creator)
    {
        if (creator is null)
        {
            LocalServer.LogRefused(ClientEventReq.CreateBullet, "no main player");
            return null;
        }

        var list = new PropBaseSyncList();
        list.Prop.Add(LocalServerProps.UInt32("Index", (uint)bulletID));
        // A creator without a Faction attribute gives 0 through NumberOf.
        list.Prop.Add(LocalServerProps.UInt32("Faction", (uint)NumberOf(creator.GetSyncBaseInfo(LocalServerProps.IndexOf("Faction")))));
        list.Prop.Add(LocalServerProps.Int32("Rot", toward));
        list.Prop.Add(LocalServerProps.Encoded("Position", position));
        list.Prop.Add(LocalServerProps.UInt64("SummonHostID", creator.EntityID));
        // SummonHostID names the direct creator, BelongID the head of the line. If player 7 has no
        // BelongID, its bullet 20 gets 7 for both; a bullet created by 20 then has host 20 but
        // still belongs to 7.
        var belong = creator.GetSyncBaseInfo(LocalServerProps.IndexOf("BelongID"));
        list.Prop.Add(LocalServerProps.UInt64("BelongID", belong is null ? creator.EntityID : NumberOf(belong)));
        // Added when the definition is answered, which may be after the entity exists. A missing
        // definition or config gives speed 0.
        LocalDataManager.Instance.GetBulletJson(bulletID, bullet => list.Prop.Add(LocalServerProps.Int32("TruthSpeed", bullet?.config?.MoveSpeed ?? 0)));

        var entity = CreateEntity(E_EntityType.BulletEntity, list, 0, false);
        // The bullet entity owns the runtime and the creator is its builder. The entity must exist
        // first, because the runtime is made by the entity's own manager.
        entity.localRuntimeManager.CreateBulletRuntime(bulletID, blackBoard).OnEnter(entity.EntityID, creator.EntityID);
        return entity;
    }

    /// <summary>
    /// Only moves of the main player are acted on; a move for any other ID is ignored.
    /// </summary>
    public void OnEntityMove(ulong entityID, MoveMsg2 move)
    {
        if (MainPlayer is not null && entityID == MainPlayer.EntityID)
        {
            OnMianPlayerMove(move);
        }
    }

    public void OnMianPlayerMove(MoveMsg2 move)
    {
        // The newest move replaces what is waiting: two moves within one step send a single Rot
        // and Position pair, the later one.
        propSyncList1.Prop.Prop.Clear();
        if (move.Pos is null)
        {
            LocalServer.LogRefused(ClientEventReq.MoveMsg2, "no position");
            return;
        }
        UpdateMainPlayerPosAndRot(move.Pos, move.Rot);
    }

    public void OnOtherEntityMove(LocalServerEntity entity, MoveMsg2 move)
    {
    }

    public void UpdateMainPlayerPosAndRot(ProtoMsg.Vector3 position, int rot)
    {
        if (MainPlayer is null)
        {
            LocalServer.LogRefused(ClientEventReq.UpdatePosAndRot, "no main player");
            return;
        }

        // The pending message does double duty: it updates the server's own copy of the player
        // below and goes to the client with the next DirtySendPropSyncList.
        var pending = propSyncList1.Prop;
        pending.Prop.Add(LocalServerProps.Int32("Rot", rot));
        pending.Prop.Add(LocalServerProps.Encoded("Position", position));
        propSyncList1.EntityID = MainPlayer.EntityID;
        propSyncList1.EntityType = MainPlayer.EntityType;
        MainPlayer.UpdatePropList(propSyncList1);
    }

    /// <summary>
    /// The main player's change goes through the pending property sync, another entity's through
    /// its own update method. False means that the ID isn't in the table.
    /// </summary>
    public bool UpdatePosAndRot(ulong entityID, ProtoMsg.Vector3 position, int rot)
    {
        if (GetServerEntity(entityID) is not { } entity)
        {
            return false;
        }
        if (entity == MainPlayer)
        {
            UpdateMainPlayerPosAndRot(position, rot);
        }
        else
        {
            entity.UpdatePosAndRot(position, rot);
        }
        return true;
    }

    /// <summary>
    /// True means that the entity was found and the call passed on; it doesn't tell whether the
    /// runtime ID was known there.
    /// </summary>
    public bool SetBulletTargetPos(ulong entityID, ulong runtimeID, Vector3 target, int serverRot, IReadOnlyList<Vector3>? path)
    {
        if (GetServerEntity(entityID) is not { } entity)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, " 子弹 SetBulletTargetPos 时 子弹实体[{0}] 已经销毁", entityID));
            return false;
        }
        entity.SetBulletTargetPos(runtimeID, target, serverRot, path);
        return true;
    }

    /// <summary>
    /// An unknown entity gives false without a log; otherwise the answer is the entity's own.
    /// </summary>
    public bool OnTriggerEvent(ulong entityID, TriggerEvent triggerEvent, object? data) =>
        GetServerEntity(entityID) is { } entity && entity.OnTriggerEvent(triggerEvent, data);

    public bool BreakCurRuntimeInBullet(ulong entityID, ulong runtimeID, SkillEditor.EffectTypeBreakCurRuntimeInBullet effect) =>
        GetServerEntity(entityID) is { } entity && entity.BreakCurRuntimeInBullet(runtimeID, effect);

    private static void OnAoiMsgPosted(IMessage? message, object? _)
    {
        GlobalEvent.OnLocalServerEvent.Invoke(LocalServerEventRsp.AOIMsg, message);
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 发送 AOIMsg {1}", LocalServer.TagFlag, message));
    }

    // An attribute's value as a whole number, whatever kind it travels as; 0 for none.
    private static ulong NumberOf(SyncBaseInfo? entry) => entry?.PropValueCase switch
    {
        SyncBaseInfo.PropValueOneofCase.Int32Value => (ulong)entry.Int32Value,
        SyncBaseInfo.PropValueOneofCase.Uint32Value => entry.Uint32Value,
        SyncBaseInfo.PropValueOneofCase.Int64Value => (ulong)entry.Int64Value,
        SyncBaseInfo.PropValueOneofCase.Uint64Value => entry.Uint64Value,
        _ => 0,
    };
}
