using System.Numerics;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;
using VexaProject.OffLine;

namespace Vexa.Client.World;

/// <summary>
/// Where entities are and what they are: positions by id and by configuration, hang points of their models, the
/// living unit of an id, the final owner of a summon, names and rows; and the virtual keys handed to players.
/// </summary>
internal sealed class EntityQueries(GameManager world)
{
    public Vector3 GetEntityPosById(ulong entityId) => world.GetEntityCtr(entityId)?.M_Curr?.Position() ?? Vector3.Zero;

    public ProtoMsg.Vector3 GetEntityProtoPosById(ulong entityId) =>
        world.GetEntityCtr(entityId)?.M_Curr is { } entity ? entity.Position().ToProto() : new ProtoMsg.Vector3();

    /// <summary>The position of the first registered entity whose configuration index is the id.</summary>
    public Vector3 GetEntityPosByCfgID(long cfgId)
    {
        foreach (var controller in world.m_mapEntityCtrlCopy.Values)
        {
            if (controller.M_Curr is { } entity && entity.ConfigIndex == cfgId)
            {
                return entity.Position();
            }
        }
        return Vector3.Zero;
    }

    /// <summary>The point above the entity's head: its model's "UnitInfo_D", else "Root", else (0, 0, 0).</summary>
    public Vector3 GetEntityUpPosById(ulong entityId)
    {
        if (world.GetEntityCtr(entityId) is not { } controller)
        {
            return Vector3.Zero;
        }

        if (HangPoints(controller) is not { } model)
        {
            Debuger.LogWarning(world.LOG_TAG + " GetEntityUpPosById() enityId=" + entityId + ",modelOffLineData=null,err!!!");
            return Vector3.Zero;
        }
        var point = model.GetTransformByKey(nameof(HangPoint.UnitInfo_D)) ?? model.GetTransformByKey(nameof(HangPoint.Root));
        return point?.Position ?? Vector3.Zero;
    }

    /// <summary>A hang point of the entity's model; <paramref name="findResult"/> tells whether the entity exists.</summary>
    public Vector3 GetEntityHangPointPos(ulong entityId, HangPoint hangPoint, bool defaultRoot, out bool findResult)
    {
        findResult = false;
        if (world.GetEntityCtr(entityId) is not { } controller)
        {
            return Vector3.Zero;
        }

        findResult = true;
        if (HangPoints(controller)?.GetTransformByKey(hangPoint.ToString()) is { } point)
        {
            return point.Position;
        }

        return defaultRoot ? controller.M_Curr?.Position() ?? Vector3.Zero : Vector3.Zero;
    }

    public NPCEntityBase? GetEntityByEntityID(ulong entityId) => world.GetEntityCtr(entityId)?.M_Curr as NPCEntityBase;

    /// <summary>Walks the summon hosts from the id: the last unit of the chain, or the unit before a repeat.</summary>
    public NPCEntityBase? GetFinalSummonHostEntity(ulong summonHostId)
    {
        var visited = world.tempSet;
        visited.Clear();
        NPCEntityBase? previous = null;
        var id = summonHostId;
        while (true)
        {
            visited.Add(id);
            if (GetEntityByEntityID(id) is not { } unit)
            {
                return previous;
            }

            var next = unit.SummonHostID;
            if (next == id || visited.Contains(next))
            {
                return unit;
            }

            previous = unit;
            id = next;
        }
    }

    public string GetEntityNameById(ulong entityId) => world.GetEntityCtr(entityId)?.M_Curr?.M_Name ?? string.Empty;

    public ModelDataCell? GetEntityModelById(ulong entityId) => world.GetEntityCtr(entityId)?.M_Curr?.modelDataCell;

    public AvatarDataCell? GetEntityAvatarById(ulong entityId) => world.GetEntityCtr(entityId)?.M_Curr?.avatarDataCell;

    public void SetNpcDialogLookAtMainPlayer(ulong entityId)
    {
        if (world.GetEntityCtr(entityId) is GameNPCCtrlGroup { M_Curr: not null, Data.EntityType: E_EntityType.Npc } npc)
        {
            npc.LookAtMainPlayer();
        }
    }

    public void InputVKey(int vkey, float arg, ulong playerId)
    {
        if (playerId != 0 && world.GetEntityCtr(playerId) is PlayerCtrlGroup player)
        {
            player.InputVKey(vkey, arg);
        }
    }

    /// <summary>The main player's client battle states of a map change go on once more, and its path finding breaks.</summary>
    public void RegisterMainPlayerClientBattleStates()
    {
        if (world.M_MainPlayerCtrlBase is not { EntityData: { } data } controller)
        {
            return;
        }

        data.HandleClientBattleStates(world.M_ChanageMapStates, true);
        controller.BreakFindPath();
        Debuger.LogError(world.LOG_TAG + " 禁止 主角移动 朝向攻击技能 11111111111");
    }

    public void UnRegisterMainPlayerClientBattleStates()
    {
        if (world.M_MainPlayerCtrlBase?.EntityData is not { } data)
        {
            return;
        }

        data.HandleClientBattleStates(world.M_ChanageMapStates, false);
        Debuger.LogError(world.LOG_TAG + " 解开 主角移动 朝向攻击技能 22222222222222222");
    }

    public void ClearClientBattleStates() => world.M_MainPlayerCtrlBase?.EntityData?.ClearClientBattleStates(world.M_ChanageMapStates);

    private static ModelOffLineData? HangPoints(EntityCtrlBase controller) =>
        controller.Container?.GetComponentInChildren<ModelOffLineData>(includeInactive: true);
}
