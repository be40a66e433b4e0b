using System.Numerics;
using Vexa.Client.Services;

namespace Vexa.Client.World;

// The main player's following of a moving target, and the map triggers that watch the main player (built by the map).
public sealed partial class PlayerCtrlGroup : IFollowWorld
{
    private FollowDynamicTarget? _followDynamic;

    /// <summary>The following of a moving target.</summary>
    public FollowDynamicTarget FollowDynamic => _followDynamic ??= new FollowDynamicTarget(this);

    /// <summary>
    /// Makes the set of the current map's triggers that watch a main player: the map sits above the world and plugs
    /// this in when it first exists.
    /// </summary>
    public static Func<IMainRoleTriggers>? MainRoleTriggerSets { get; set; }

    /// <summary>This main player's map triggers, made when they are first built.</summary>
    public IMainRoleTriggers? RoleTriggers { get; set; }

    public ulong MainPlayerId => currentCtrlNttId;

    public Vector3 MainPlayerPosition => m_CurrentCtrledVitBase?.Position() ?? Vector3.Zero;

    public bool IsForbidMove => m_data?.Is___ForbidMove == true;

    public bool IsForbidJoyStickDir => m_CurrentCtrledVitBase?.IsForbidJoyStickDir == true;

    public int SubState => (int)(m_CurrentCtrledVitBase?.M_eSubState ?? E_ULayerSubState.Default);

    /// <summary>Follows an entity within a range; the path-finding kind is left as it is and cleared when the following ends.</summary>
    public bool FollowDynamicEnity(string key, ulong entityId, float range, Action<bool, string>? callback, bool tips) =>
        FollowDynamic.OnStart(key, entityId, range, (success, followKey) =>
        {
            cur_FindPathType = E_FindPathType.None;
            callback?.Invoke(success, followKey);
        }, tips);

    /// <summary>Stops following, with failure; whatever path-finding kind was running is over too.</summary>
    public void BreakFollowDynamicEnity()
    {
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

    /// <summary>The entity's last known position in the world's entity data, which outlives its controller's object.</summary>
    public bool TryGetDataPosition(ulong entityId, out Vector3 position)
    {
        position = Vector3.Zero;
        if (!GameManager.Instance.m_mapEntityData.TryGetValue(entityId, out var data) || data.Pos.X == -999)
        {
            return false;
        }

        position = data.Pos;
        return true;
    }

    /// <summary>Builds the main player's triggers from the current map's scene data.</summary>
    public void CreateMainRoleTrigger() => (RoleTriggers ??= MainRoleTriggerSets?.Invoke())?.CreateFromCurrentMap();

    public void DestroyMainRoleTrigger() => RoleTriggers?.Destroy();

    private void StepFollowing(int frameIndex) => FollowDynamic.OnEnterFrame(frameIndex);

    private void StepMainRoleTriggers(int frameIndex) => RoleTriggers?.EnterFrame(frameIndex);
}
