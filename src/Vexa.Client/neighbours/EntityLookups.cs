/*
 * Answers queries over the entity collections held by the world manager and forwards requests to
 * single entities. No entity state is kept here: each call reads those collections as they stand,
 * so a result holds only until they change. Lookups by configuration id walk a collection, while
 * lookups by entity id go through world.GetEntityCtr and end in 0, null or no action when nothing
 * is found. The nearest-target searches keep a running best distance that starts at a shared
 * limit. GetCloestInteractive has an effect besides its result, because it also sets or clears the
 * battle service's CurCheckNPC.
 */
using System.Numerics;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using EditorModeTest;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The questions the rest of the client asks about the entities: which entity stands for a configuration id, which
/// are hostile to a unit, which interactive target or boss is nearest, whether a player is in the party; and requests
/// passed through to an entity's controller or view.
/// </summary>
internal sealed class EntityLookups(GameManager world) : IEntityLookups
{
    /// <summary>
    /// Seeds the running best of both nearest searches; the comparisons are strict, so a target at
    /// exactly this distance is not picked.
    /// </summary>
    private const float SearchLimit = 10000f;

    /// <summary>
    /// Searches the entity data map rather than the controllers; 0 means no NPC carries the id.
    /// </summary>
    public ulong GetNPCEntityIDByConfig(long configID) => DataIdByConfig(E_EntityType.Npc, configID);

    public ulong GetObjectEntityIDByConfig(long configID) => DataIdByConfig(E_EntityType.Interact, configID);

    /// <summary>
    /// A controller without data or attributes yields null in the comparison, and null equals no
    /// number, so it is skipped even when configID is 0.
    /// </summary>
    public EntityCtrlBase? GetNPCCtrlGroupByConfig(long configID) =>
        world.m_mapEntityCtrlCopy.Values.FirstOrDefault(controller =>
            controller is GameNPCCtrlGroup && controller.EntityType == E_EntityType.Npc && controller.EntityData?.Attrs?.GetUIntValue("Index") == configID);

    /// <summary>
    /// The object arm comes first because those controllers carry their own ConfigID; every other
    /// controller is read through its "Index" attribute. An unknown entity and one without
    /// attributes both give 0.
    /// </summary>
    public long GetEntityCfgID(ulong entityID) => world.GetEntityCtr(entityID) switch
    {
        ObjectCtrlGroup obj => obj.ConfigID,
        { EntityData: { } data } => data.Attrs?.GetUIntValue("Index") ?? 0,
        _ => 0,
    };

    /// <summary>
    /// An object controller counts as Interact whatever its data says. Other controllers need
    /// attributes: data without them gives 0, the same as an unknown entity.
    /// </summary>
    public int GetEntityType(ulong entityID) => world.GetEntityCtr(entityID) switch
    {
        ObjectCtrlGroup => (int)E_EntityType.Interact,
        { EntityData: { Attrs: not null } data } => (int)data.EntityType,
        _ => 0,
    };

    /// <summary>
    /// Compares the current entity's own ConfigIndex, not the "Index" attribute, and takes the
    /// first match in list order.
    /// </summary>
    public EntityCtrlBase? GetMainPlayerParterByIndex(long index) =>
        world.m_listEntityCtrl.FirstOrDefault(controller => controller.M_Curr is { EntityType: E_EntityType.Partner } partner && partner.ConfigIndex == index);

    /// <summary>
    /// Gives -1 when there is no main player controller or it has no current entity.
    /// </summary>
    public int GetMainPlayerFaction() => world.M_MainPlayerCtrlBase?.M_Curr?.Faction ?? -1;

    /// <summary>Appends every controller whose entity's faction is neutral or opposed to the player's entity.</summary>
    public void GetOterFactionEntitys(EntityCtrlBase player, List<EntityCtrlBase> entityLists)
    {
        // Without a current entity there are no faction lists to compare with, so the caller's
        // list stays untouched.
        if (player.M_Curr is not { } self)
        {
            return;
        }

        foreach (var controller in world.m_listEntityCtrl)
        {
            if (controller.M_Curr is not { } other)
            {
                continue;
            }

            // Comparing with true makes a missing faction list count as no match. The single
            // condition adds a controller once even if its faction stands in both lists.
            if (self.NeutralFaction?.Contains(other.Faction) == true || self.OpposingFaction?.Contains(other.Faction) == true)
            {
                entityLists.Add(controller);
            }
        }
    }

    public bool IsPlayerInTeam(ulong entityID) => TeamRecord.Current()?.UserInfos.Any(member => member.Eid == entityID) ?? false;

    /// <summary>The nearest interactive NPC in its range or interactive object in range; it also points the battle service's check at the NPC.</summary>
    public ulong GetCloestInteractive()
    {
        var best = SearchLimit;
        ulong result = 0;
        // Tracks the NPC pass only; the objects examined later do not affect whether CurCheckNPC
        // is cleared.
        var found = false;
        var player = world.GetEntityPosById(world.mainPlayerId);
        var battle = BattleManager.Instance;
        foreach (var controller in world.m_mapEntityCtrlCopy.Values)
        {
            if (controller is not GameNPCCtrlGroup { IsShow: true } npc || controller.EntityData is not { EntityType: E_EntityType.Npc } data
                || controller.M_Curr is not NPCEntityBase unit)
            {
                continue;
            }

            var distance = Vector3.Distance(unit.Position(), player);
            // Qualifies stands last so that the configuration and service lookups run only for an
            // NPC that already beats the best distance. An NPC whose distance equals its Range is
            // out of range.
            if (distance >= best || distance >= npc.Range || !Qualifies(unit.ConfigIndex))
            {
                continue;
            }

            // Each new best found during the scan is assigned, so the last assignment is the
            // nearest NPC. The reference test avoids setting the same unit again.
            if (!ReferenceEquals(unit, battle.CurCheckNPC))
            {
                battle.CurCheckNPC = unit;
            }

            found = true;
            result = data.M_EntityID;
            best = distance;
        }
        if (!found)
        {
            battle.CurCheckNPC = null;
        }

        // Objects compete against the distance left by the NPC pass. With an NPC at 5, an object
        // at 5 or 7 loses, while one at 3 becomes the result; CurCheckNPC still points at the NPC
        // in that case.
        foreach (var id in InRangeObjects())
        {
            if (world.GetEntityCtr(id) is not ObjectCtrlGroup { IsShow: true } obj)
            {
                continue;
            }

            var distance = Vector3.Distance(obj.GetPosition(), player);
            if (distance < best)
            {
                result = id;
                best = distance;
            }
        }
        return result;
    }

    /// <summary>The interactive NPCs within their range, then every object in range.</summary>
    public List<ulong> GetAllInteractiveList()
    {
        var list = new List<ulong>();
        var player = world.GetEntityPosById(world.mainPlayerId);
        foreach (var controller in world.m_mapEntityCtrlCopy.Values)
        {
            // Asks only for the row's IsInteractive flag, whereas Qualifies also wants a service,
            // a condition with an effect, or a dialogue. This list can therefore hold NPCs that
            // GetCloestInteractive passes over.
            if (controller is GameNPCCtrlGroup { IsShow: true } npc && controller.EntityData is { EntityType: E_EntityType.Npc } data && controller.M_Curr is { } unit
                && Vector3.Distance(unit.Position(), player) < npc.Range
                && LocalDataManager.Instance.GetNPCDataCell((long)unit.ConfigIndex) is { IsInteractive: true })
            {
                list.Add(data.M_EntityID);
            }
        }
        // The ids are appended as the module holds them, without the controller lookup and IsShow
        // test of the nearest search.
        list.AddRange(InRangeObjects());
        return list;
    }

    /// <summary>The nearest living boss within 10000 of the main player; a later boss wins only when strictly nearer.</summary>
    public NPCEntityBase? GetCloestBoss()
    {
        if (world.M_MainPlayerCtrlBase?.M_Curr is not { } main)
        {
            return null;
        }

        var player = main.Position();
        var best = SearchLimit;
        NPCEntityBase? nearest = null;
        foreach (var controller in world.m_mapEntityCtrlCopy.Values)
        {
            // The IsDead pattern also rejects a controller without data. The boss flag is read
            // from MonsterEntityBase, while the result is handed out as NPCEntityBase.
            if (controller.EntityData is not { IsDead: false } || controller.M_Curr is not NPCEntityBase unit || unit is not MonsterEntityBase { IsBoss: true })
            {
                continue;
            }

            var distance = Vector3.Distance(unit.Position(), player);
            if (distance < best)
            {
                best = distance;
                nearest = unit;
            }
        }
        return nearest;
    }

    public void PlayEntityEffect(ulong entityID, string effectKey, string effectName, string effectPath, HangPoint hangPoint)
    {
        // A missing controller and a controller without a current entity are treated alike and log
        // the same warning.
        if (world.GetEntityCtr(entityID)?.M_Curr is not { } entity)
        {
            Debuger.LogWarning(world.LOG_TAG + " AddMainPlayerEffect() entityID=" + entityID + ",entityCtrlGroup=null err!!!");
            return;
        }
        var request = new FxParam();
        request.Reset();
        request.InitWithLogic(effectName, hangPoint);
        // The key and path travel beside the request, not inside it; with no subscriber nothing
        // happens.
        entity.ActionOnPlaySpecialEffects?.Invoke(request, effectKey, effectPath);
    }

    public void PlayMvpAnimByEntityID(ulong entityID)
    {
        if (world.GetEntityCtr(entityID) is not { } controller)
        {
            Debuger.LogWarning(world.LOG_TAG + " PlayMvpAnimByEntityID() entityID=" + entityID + ",entityCtrlGroup=null err!!!");
            return;
        }
        // The action belongs to the controller, so no current entity is required here, unlike in
        // PlayEntityEffect.
        controller.ActionPlayMvpAnim?.Invoke();
    }

    /// <summary>An effect-creation reply for a player goes to that player's controller; other entities ignore it.</summary>
    public void AddFxNttToLifeNtt(ulong playerId, MessageHandleData data) => (world.GetEntityCtr(playerId) as PlayerCtrlGroup)?.OnFxCreateRet(data);

    public void OnUpdateCusBlackBoard(ulong entityId, CusBlackBoardData blackBoard) => world.GetEntityCtr(entityId)?.ActionOnUpdateCusBlackBoard?.Invoke(blackBoard);

    /// <summary>An event of the developer's local test server, handled as the server's messages would be.</summary>
    public void OnLocalServerEvent(LocalServerEventRsp localServerEvent, object? data)
    {
        // An event that matches no case is ignored, including a bullet or stage event whose
        // payload is not a pair of the expected type.
        switch (localServerEvent)
        {
            case LocalServerEventRsp.AOIMsg:
                // A payload of another type becomes null through the cast, and the handler is
                // still called with it.
                world.HandleAoiMsg(data as AOIMsg);
                break;
            case LocalServerEventRsp.PropSyncList:
                world.HandlePropSync(data as PropSyncList);
                break;
            // These four events are repackaged as an RPC message: the pair's key is the entity id,
            // its value the payload, and the enum member's name the message name. RunStageRet with
            // key 7 gives enityId 7 and messageName "RunStageRet".
            case LocalServerEventRsp.BulletCreateRet or LocalServerEventRsp.BulletEndRet or LocalServerEventRsp.RunStageRet or LocalServerEventRsp.RunStageForceEndRet
                when data is KeyValuePair<ulong, object?> pair:
                world.HandleRPCMsg(new MessageHandleData { isRPC = true, enityId = pair.Key, data = pair.Value, messageName = localServerEvent.ToString() }, false);
                break;
            case LocalServerEventRsp.UpdateCusBlackBoard when data is KeyValuePair<ulong, object?> { Value: CusBlackBoardData blackBoard } pair:
                OnUpdateCusBlackBoard(pair.Key, blackBoard);
                break;
        }
    }

    private static bool Qualifies(uint configId)
    {
        if (LocalDataManager.Instance.GetNPCDataCell((long)configId) is not { IsInteractive: true } row)
        {
            return false;
        }

        // One of three reasons is enough: an available service, a non-empty condition list with a
        // first effect of at least 1, or a first dialogue entry of at least 1. Without a service,
        // effects [0] and dialogue [0] fail, while dialogue [4] passes.
        return BusinessManager.Instance.IsNpcCanService(configId)
            || (row.CommonCondition is { Count: > 0 } && row.CommonEffect is [>= 1, ..])
            || row.Dialog is [>= 1, ..];
    }

    /// <summary>
    /// Hands out the list the module's property returns, so callers must only read it; an absent
    /// module or list gives an empty one.
    /// </summary>
    private static List<ulong> InRangeObjects() =>
        ModuleManager.Instance.GetModule(ModuleDef.Name.InterActionModule) is InterActionModule { InRangeObjects: { } ids } ? ids : [];

    /// <summary>
    /// Returns the first match in the map's enumeration order. Entries without attributes never
    /// match, and 0 stands for not found.
    /// </summary>
    private ulong DataIdByConfig(E_EntityType type, long configID)
    {
        foreach (var (id, data) in world.m_mapEntityData)
        {
            if (data.EntityType == type && data.Attrs?.GetUIntValue("Index") == configID)
            {
                return id;
            }
        }
        return 0;
    }
}
