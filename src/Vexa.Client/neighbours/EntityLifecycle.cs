using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Services;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// Makes and removes entity controllers: a controller of the data's kind for a Create command, filed once per entity
/// id; release by id (a dead non-player entity stays until its death display asks again), and the sweep of every
/// entity but the main player on a map change. Monsters are tracked for the mini map and the arena.
/// </summary>
internal sealed class EntityLifecycle(GameManager world) : IEntityLifecycle
{
    // Controllers are filed in rising order and removals keep the list's order, so a departing controller is found
    // by a binary search on its order instead of a walk of the whole crowd.
    private long _filings;

    /// <summary>The Create command: a controller of the data's kind (none for a kind without one), then the data is recorded.</summary>
    public void OnCreateCommand(GameCommand command)
    {
        if (command.entityBaseData is not { } data)
        {
            return;
        }

        Create(data.EntityType, command);
        world.m_mapEntityData.TryAdd(data.M_EntityID, data);
    }

    /// <summary>Makes, creates and files the controller of that kind for the command's data; a second one for an id is refused.</summary>
    public EntityCtrlBase? Create(E_EntityType kind, GameCommand command)
    {
        if (command.entityBaseData is not { } data)
        {
            return null;
        }

        var id = data.M_EntityID;
        if (IsFiled(id))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} AddEntityCtr add err EnityId={1}", world.LOG_TAG, id));
            return null;
        }
        if (EntityCtrlFactories.Create(kind) is not { } controller)
        {
            return null;
        }

        controller.Create(data, data.Pos);
        AddEntityCtr(controller, id);
        if (kind is E_EntityType.Monster or E_EntityType.GVEBoss or E_EntityType.Robot && data is VitalSignData monster)
        {
            AddMonster(monster);
        }
        else if (kind == E_EntityType.Player)
        {
            world.OnPvpAddPlayerAction?.Invoke(id);
            if (IsArena())
            {
                world.OnSpaceArenaDataChange?.Invoke(id, true, data.Pos);
            }
        }
        return controller;
    }

    /// <summary>Files the controller under the id; an id already filed is refused and keeps its controller.</summary>
    public void AddEntityCtr(EntityCtrlBase controller, ulong entityID)
    {
        if (IsFiled(entityID))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} AddEntityCtr add err EnityId={1}", world.LOG_TAG, entityID));
            return;
        }
        controller.FilingOrder = ++_filings;
        world.m_listEntityCtrl.Add(controller);
        world.m_mapEntityCtrlCopy[entityID] = controller;
        world.Busy.File(controller);
    }

    public void AddMonster(VitalSignData data)
    {
        var id = data.M_EntityID;
        world.MonsterList.Add(id);
        world.OnMonsterDataChange?.Invoke(id, true);
        world.OnPvpAddPlayerAction?.Invoke(id);
        if (data.IsRobot && IsArena())
        {
            world.OnSpaceArenaDataChange?.Invoke(id, true, data.Pos);
        }
    }

    public void RemoveMonster(VitalSignData data)
    {
        var id = data.M_EntityID;
        world.MonsterList.Remove(id);
        world.OnMonsterDataChange?.Invoke(id, false);
        world.OnPvpRemovePlayerAction?.Invoke(id);
        if (data.IsRobot && IsArena())
        {
            world.OnSpaceArenaDataChange?.Invoke(id, false, data.Pos);
        }
    }

    /// <summary>
    /// Releases one entity. A server destroy of a dead entity other than a player or a robot leaves its controller
    /// until the controller's death display sends the destroy again from the client.
    /// </summary>
    public void ReleaseEntity(ulong entityID, bool isServer)
    {
        var battle = BattleManager.Instance;
        if (battle.m_CurAtkEntity?.EntityId == entityID)
        {
            battle.ClearSerarchTargets();
        }

        if (battle.m_ShowBossPanelEntity?.EntityId == entityID)
        {
            battle.SetShowBossPanelEntity(null);
        }

        if (world.GetEntityCtr(entityID) is { } controller && isServer)
        {
            if (controller.EntityData is { } data)
            {
                if (data.EntityType == E_EntityType.Player && IsArena())
                {
                    world.OnSpaceArenaDataChange?.Invoke(entityID, false, Vector3.Zero);
                }

                var robot = false;
                if (data.EntityType is E_EntityType.Monster or E_EntityType.GVEBoss or E_EntityType.Robot && data is VitalSignData monster)
                {
                    RemoveMonster(monster);
                    robot = monster.IsRobot || data.EntityType == E_EntityType.Robot;
                }
                if (data.IsDead && data.EntityType != E_EntityType.Player && !robot)
                {
                    return;
                }
            }
            else
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} AOI isServer {1} ReleaseEntity id = {2} entityBaseData = {3} error!!!!!",
                    world.LOG_TAG, isServer, entityID, string.Empty));
            }
        }
        var index = world.m_mapEntityCtrlCopy.TryGetValue(entityID, out var filed) ? IndexOfFiled(filed) : GetEntityIndex(entityID);
        if (index < 0)
        {
            return;
        }

        world.m_mapEntityCtrlCopy.Remove(entityID);
        world.m_mapEntityData.Remove(entityID);
        ReleaseEntityAt(index);
    }

    // The order was given when the controller was filed; a list changed outside the filing is walked instead.
    private int IndexOfFiled(EntityCtrlBase filed) => FilingOrderSearch.IndexOf(world.m_listEntityCtrl, filed);

    /// <summary>Releases every entity but the main player, from the last controller to the first.</summary>
    public void ReleaseOtherEntity()
    {
        var mainPlayerId = world.mainPlayerId;
        var list = world.m_listEntityCtrl;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var controller = list[i];
            if (controller.M_Curr is not { } entity || entity.EntityId == mainPlayerId)
            {
                continue;
            }

            var id = entity.EntityId;
            if (entity.EntityType is E_EntityType.Monster or E_EntityType.GVEBoss or E_EntityType.Robot && controller.Data is { } data)
            {
                RemoveMonster(data);
            }

            world.m_mapEntityCtrlCopy.Remove(id);
            world.m_mapEntityData.Remove(id);
            world.Busy.Unfile(controller);
            controller.Release();
            list.RemoveAt(i);
        }
    }

    public int GetEntityIndex(ulong entityID)
    {
        var list = world.m_listEntityCtrl;
        for (var i = 0; i < list.Count; i++)
        {
            if ((list[i].M_Curr?.EntityId ?? list[i].EntityData?.M_EntityID) == entityID)
            {
                return i;
            }
        }
        return -1;
    }

    public void ReleaseEntityAt(int index)
    {
        if (index < 0)
        {
            return;
        }

        var controller = world.m_listEntityCtrl[index];
        world.m_listEntityCtrl.RemoveAt(index);
        world.Busy.Unfile(controller);
        controller.Release();
    }

    // The list and the map are filed and emptied together, so the map answers for both.
    private bool IsFiled(ulong entityID) => world.m_mapEntityCtrlCopy.ContainsKey(entityID);

    private bool IsArena() => world.M_Map?.GetMapType() == SpaceType.SpaceArena;
}
