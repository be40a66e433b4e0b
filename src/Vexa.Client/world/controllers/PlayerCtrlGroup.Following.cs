using System.Numerics;
using Vexa.Client.Maps;
using Vexa.Client.Services;

namespace Vexa.Client.World;

// The main player's following of a moving target, and the map triggers that watch the main player.
public sealed partial class PlayerCtrlGroup : IFollowWorld
{
    private FollowDynamicTarget? _followDynamic;

    /// <summary>The following of a moving target.</summary>
    public FollowDynamicTarget FollowDynamic => _followDynamic ??= new FollowDynamicTarget(this);

    /// <summary>The triggers of the current map that watch the main player.</summary>
    public List<MainPlayerTrigger> MainRoleTriggers { get; } = [];

    public ulong MainPlayerId => currentCtrlNttId;

    public Vector3 MainPlayerPosition => m_CurrentCtrledVitBase?.Position() ?? Vector3.Zero;

    public bool IsForbidMove => m_data?.Is___ForbidMove == true;

    public bool IsForbidJoyStickDir => m_CurrentCtrledVitBase?.IsForbidJoyStickDir == true;

    public int SubState => (int)(m_CurrentCtrledVitBase?.M_eSubState ?? E_ULayerSubState.Default);

    /// <summary>Follows an entity within a range; the walk counts as a follow until the callback runs.</summary>
    public bool FollowDynamicEnity(string key, ulong entityId, float range, Action<bool, string>? callback, bool tips)
    {
        var started = FollowDynamic.OnStart(key, entityId, range, (success, followKey) =>
        {
            cur_FindPathType = E_FindPathType.None;
            callback?.Invoke(success, followKey);
        }, tips);
        if (started && FollowDynamic.IsFollowing)
        {
            cur_FindPathType = E_FindPathType.Follow;
        }

        return started;
    }

    /// <summary>Stops following, with failure.</summary>
    public void BreakFollowDynamicEnity()
    {
        if (!FollowDynamic.IsFollowing)
        {
            return;
        }

        cur_FindPathType = E_FindPathType.None;
        FollowDynamic.Break();
    }

    public void WalkWayPoints(Vector3[] corners, Action<bool> onDone) => m_CurrentCtrledVitBase?.SetWayPointData(corners, onDone, null);

    public bool TryGetControllerPosition(ulong entityId, out Vector3 position)
    {
        position = Vector3.Zero;
        if (GameManager.Instance.GetEntityCtr(entityId)?.M_Curr is not { } entity)
        {
            return false;
        }

        position = entity.Position();
        return true;
    }

    public bool TryGetDataPosition(ulong entityId, out Vector3 position)
    {
        position = GameManager.Instance.GetEntityCtr(entityId)?.EntityData?.Pos ?? Vector3.Zero;
        return GameManager.Instance.GetEntityCtr(entityId)?.EntityData is { Pos.X: not -999 };
    }

    /// <summary>Builds the main player's triggers from the current map's scene data.</summary>
    public void CreateMainRoleTrigger() => CreateMainRoleTrigger(GameMap.sceneJsonData);

    /// <summary>
    /// Replaces the main player's triggers (releasing the old ones) with one per effect record of every trigger group
    /// of the document's main player whose trigger id names a trigger of the document, in document order.
    /// </summary>
    public void CreateMainRoleTrigger(SceneJsonData? document)
    {
        DestroyMainRoleTrigger();
        if (document?.MainPlayer?.TriggerGroups is not { } groups || document.Triggers is not { } triggers)
        {
            return;
        }

        foreach (var group in groups)
        {
            if (!triggers.TryGetValue(group.TriggerID, out var record))
            {
                continue;
            }

            foreach (var effects in group.Effects ?? [])
            {
                MainRoleTriggers.Add(new MainPlayerTrigger(record, effects));
            }
        }
    }

    public void DestroyMainRoleTrigger()
    {
        foreach (var trigger in MainRoleTriggers)
        {
            trigger.Release();
        }

        MainRoleTriggers.Clear();
    }

    private void StepFollowing(int frameIndex) => FollowDynamic.OnEnterFrame(frameIndex);

    private void StepMainRoleTriggers(int frameIndex)
    {
        foreach (var trigger in MainRoleTriggers)
        {
            trigger.EnterFrame(frameIndex);
        }
    }
}
