using System.Numerics;
using Vexa.Client.Maps;
using Vexa.Client.Services;

namespace Vexa.Client.World;

/// <summary>
/// The main player's controller, as far as walking goes: it owns the following of a moving target and records
/// the kind of the walk that runs. The hero's own walk, position and states come from the controller that
/// drives the main player's entity.
/// </summary>
public abstract class PlayerCtrlGroup : EntityCtrlBase, IFollowWorld
{
    protected PlayerCtrlGroup() => FollowDynamic = new FollowDynamicTarget(this);

    /// <summary>The kind of the walk that runs; None when the main player does not walk.</summary>
    public E_FindPathType cur_FindPathType;

    /// <summary>The following of a moving target.</summary>
    public FollowDynamicTarget FollowDynamic { get; }

    /// <summary>The triggers of the current map that watch the main player.</summary>
    public List<MainPlayerTrigger> MainRoleTriggers { get; } = [];

    /// <summary>Whether a walk runs.</summary>
    public bool Is_FindPathing => cur_FindPathType != E_FindPathType.None;

    public abstract ulong MainPlayerId { get; }

    public abstract Vector3 MainPlayerPosition { get; }

    public abstract bool IsForbidMove { get; }

    public abstract bool IsForbidJoyStickDir { get; }

    public abstract int SubState { get; }

    /// <summary>Follows an entity within a range; the walk counts as a follow until the callback runs.</summary>
    public bool FollowDynamicEnity(string key, ulong entityId, float range, Action<bool, string>? callback, bool tips)
    {
        bool started = FollowDynamic.OnStart(key, entityId, range, (success, followKey) =>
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
        cur_FindPathType = E_FindPathType.None;
        FollowDynamic.Break();
    }

    /// <summary>The per-step advance of the main player's walking and of its map triggers.</summary>
    public virtual void EnterFrame(int frameIndex)
    {
        FollowDynamic.OnEnterFrame(frameIndex);
        foreach (var trigger in MainRoleTriggers)
        {
            trigger.EnterFrame(frameIndex);
        }
    }

    /// <summary>
    /// Replaces the main player's triggers (releasing the old ones) with one per effect record of every trigger group
    /// of the document's main player whose trigger id names a trigger of the document, in document order.
    /// </summary>
    public void CreateMainRoleTrigger(SceneJsonData? document)
    {
        foreach (var trigger in MainRoleTriggers)
        {
            trigger.Release();
        }

        MainRoleTriggers.Clear();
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

    public abstract void WalkWayPoints(Vector3[] corners, Action<bool> onDone);

    public abstract bool TryGetControllerPosition(ulong entityId, out Vector3 position);

    public abstract bool TryGetDataPosition(ulong entityId, out Vector3 position);
}
