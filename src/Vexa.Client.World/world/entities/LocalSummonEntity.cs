/*
 * Create stores the follow node and host id before it requests the view; once the view is
 * finished, a callback turns the summon to its host's facing, and Release drops the node.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>A client summon shown around a unit while a buff's show runs: it follows a node and takes its host's facing.</summary>
public sealed class LocalSummonEntity : LocalSimulateEntity
{
    private Transform? followNode;
    private bool followNodeIsParent;

    public ulong SummonHostID { get; private set; }

    public Transform? FollowNode => followNode;

    public bool FollowNodeIsParent => followNodeIsParent;

    public override E_LocalEntityType LocalEntityType => E_LocalEntityType.Summon;

    public override string ModelPath => "Roles/Template/Local_Summon_Model";

    public void Create(ulong entityId, int avatarID, Vector3 position, Transform? follow, bool isParent, ulong summonHostID)
    {
        Create(entityId, position);
        // Set before the view is requested, because the view-finished hook reads SummonHostID.
        followNode = follow;
        followNodeIsParent = isParent;
        SummonHostID = summonHostID;
        // With isParent false the view gets a null parent, and the node is reachable only through
        // FollowNode.
        CreateView(avatarID, isParent ? follow : null);
    }

    public override void Release()
    {
        base.Release();
        followNode = null;
        followNodeIsParent = false;
    }

    public override void OnActionOnViewCreateFinish()
    {
        base.OnActionOnViewCreateFinish();
        LookAtSummonHostForward();
    }

    /// <summary>
    /// Hands over the host's id, not a direction; without a bound callback nothing happens.
    /// </summary>
    public void LookAtSummonHostForward() => ActionFollowTargetForward?.Invoke(SummonHostID);
}
