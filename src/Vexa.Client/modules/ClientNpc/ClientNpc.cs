using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Services;
using Vexa.Client.World;

namespace VexaProject.Module;

/// <summary>
/// The client side of one NPC of the current map: made from the scene data whether or not the server unit is
/// there, bound to that unit once its model is ready, and while bound following its position, stepping the NPC's
/// map triggers and its behaviour, and moving it when configured effects ask. Pooled between map loads.
/// </summary>
public sealed class ClientNpc : IClientNpc
{
    /// <summary>Distance in metres at which a patrolling NPC stops to serve the main player.</summary>
    public const float ServeDistance = 2f;

    public static readonly Queue<ClientNpc> Pools = new();

    public float MoveSpeed;
    public Vector3 Position;
    public ulong EntityID;
    public bool Active;
    public long ConfigID;
    public int Index;
    private NPCJsonData? _NpcJsonData;
    public BaseState? CurrentState;
    public Dictionary<StateEnum, BaseState>? States;
    public StateEnum LastState;
    public List<NpcTrigger>? mTriggers;
    public GameNPCCtrlGroup? CtrlGroup;
    public bool EnterIdleFromPatrol;
    public ClientEntityMoveLogic? MoveLogic;

    /// <summary>The NPC's entry of the current scene data: the first with this NPC id, cached on first read.</summary>
    public NPCJsonData? NpcConfig => _NpcJsonData ??= GameMap.sceneJsonData?.GetNPCJsonData(ConfigID);

    /// <summary>A pooled or new record for the entry, with a trigger for every effect entry of its trigger groups found on the map.</summary>
    public static ClientNpc Create(int index, long npcId, List<TriggerGroupJsonData>? triggerGroups)
    {
        var npc = Pools.TryDequeue(out var pooled) ? pooled : new ClientNpc();
        npc.ConfigID = npcId;
        npc.Index = index;
        npc.mTriggers ??= [];
        npc.mTriggers.Clear();
        foreach (var group in triggerGroups ?? [])
        {
            if (GameMap.sceneJsonData?.Triggers?.GetValueOrDefault(group.TriggerID) is not { } trigger)
            {
                continue;
            }

            foreach (var effect in group.Effects ?? [])
            {
                npc.mTriggers.Add(new NpcTrigger(index, npcId, trigger, effect));
            }
        }

        npc.OnCreate();
        return npc;
    }

    private void OnCreate()
    {
        States ??= [];
        States.Clear();
        States[StateEnum.Idle] = new IdleState(this);
        States[StateEnum.Inter] = new InterState(this);
        States[StateEnum.Patrol] = new PatrolState(this);
        Active = false;
        EnterIdleFromPatrol = false;
        TranslateState(NpcConfig?.WalkType is 1 or 2 ? StateEnum.Patrol : StateEnum.Idle);
    }

    public void OnEnterAOI(EntityCtrlBase controller)
    {
        Active = true;
        EnterIdleFromPatrol = false;
        CtrlGroup = controller as GameNPCCtrlGroup;
        Position = controller.GetPosition();
        EntityID = controller.EntityId;
        MoveLogic = new ClientEntityMoveLogic(controller);
        foreach (var trigger in mTriggers ?? [])
        {
            trigger.SetEntityID(EntityID);
        }
    }

    public void OnLeaveAOI()
    {
        CtrlGroup = null;
        Active = false;
    }

    public void EnterFrame(int frameIndex)
    {
        if (!Active)
        {
            return;
        }

        if (CtrlGroup?.M_Curr is { } unit)
        {
            Position = unit.Position();
        }

        foreach (var trigger in mTriggers ?? [])
        {
            trigger.EnterFrame(frameIndex);
        }

        CurrentState?.OnUpdate();
    }

    /// <summary>Forgets the unit, the behaviour and the entry, releases the triggers and goes back to the pool.</summary>
    public void OnRelease()
    {
        CurrentState = null;
        MoveLogic = null;
        CtrlGroup = null;
        Active = false;
        States?.Clear();
        _NpcJsonData = null;
        ConfigID = 0;
        // Each trigger registered itself with the map; a pooled record must not leave them firing.
        foreach (var trigger in mTriggers ?? [])
        {
            trigger.Release();
        }

        mTriggers?.Clear();
        Pools.Enqueue(this);
    }

    /// <summary>Leaves the current behaviour for the one of that kind; the same kind or an unknown one changes nothing.</summary>
    public void TranslateState(StateEnum state)
    {
        if (CurrentState?.GetStateEnum() == state || States?.GetValueOrDefault(state) is not { } next)
        {
            return;
        }

        if (CurrentState is { } current)
        {
            current.OnExit();
            LastState = current.GetStateEnum();
        }

        CurrentState = next;
        next.OnEnter();
    }

    public void ResumeLast() => TranslateState(LastState);

    public void SetMoveSpeed(float speed) => MoveSpeed = speed;

    /// <summary>
    /// The proximity switch: a patrolling NPC that may serve stops while the main player is nearer than
    /// <see cref="ServeDistance"/> and walks on once the player is that far. The per-frame step does not call it: a
    /// task giver stops for a talk when the talk turns him to the player, and walks on when the player leaves his trigger.
    /// </summary>
    public void ChangeState()
    {
        if (CtrlGroup?.M_Curr is not { } unit || GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr is not { } player)
        {
            return;
        }

        var distance = Vector3.Distance(unit.Position(), player.Position());
        if (EnterIdleFromPatrol)
        {
            if (distance >= ServeDistance)
            {
                TranslateState(LastState);
                EnterIdleFromPatrol = false;
            }
        }
        else if (CurrentState?.GetStateEnum() == StateEnum.Patrol && BusinessManager.Instance.IsNpcCanService((uint)ConfigID) && distance < ServeDistance)
        {
            TranslateState(StateEnum.Inter);
            EnterIdleFromPatrol = true;
        }
    }

    /// <summary>Walks the bound unit to a spawner of the current map; its arrival ends the effect.</summary>
    public void MoveByPosition(int mapId, int spawnerId, int effectId)
    {
        if (MoveLogic is null || !IsCurrentMap(mapId) || GameMap.sceneJsonData?.Spawners?.GetValueOrDefault(spawnerId) is not { } spawner)
        {
            return;
        }

        MoveLogic.MoveByPosition(spawner.Position?.Convert() ?? Vector3.Zero, () => GlobalEvent.OnEffectEnd.Invoke(effectId));
    }

    /// <summary>Walks the bound unit along a path of the current map; the end of the path ends the effect.</summary>
    public void MoveByPath(int mapId, int pathId, int effectId)
    {
        if (MoveLogic is null || !IsCurrentMap(mapId) || GameMap.sceneJsonData?.Paths?.GetValueOrDefault(pathId) is not { } path)
        {
            return;
        }

        var points = (path.WayPoints ?? []).Select(point => point.Convert()).ToList();
        MoveLogic.MoveByPath(points, () => GlobalEvent.OnEffectEnd.Invoke(effectId));
    }

    private static bool IsCurrentMap(int mapId) => GameManager.Instance.GetCurMapId() == mapId;
}
