using Vexa.Client.Framework;
using VexaProject.Service.Language;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The way-point path of a server entity: the whole path (from the server's "PathPoses" or a client route), the points
/// still to walk and the point walked to now. The entity decides which point comes next and when the path is over;
/// its view moves it between two points and reports each arrival.
/// </summary>
public sealed class EntityWayPoints(AOIEntityObject owner)
{
    // The engine's vector equality: squared distance below this.
    private const float EqualitySquared = 9.99999944e-11f;

    public readonly Queue<Vector3> FindPathPoints = new();
    public readonly List<Vector3> serverV3WayPointsCache = [];

    /// <summary>The point walked to now; zero means none.</summary>
    public Vector3 nextMovePoint;

    /// <summary>A path is being followed.</summary>
    public bool m_FindPath;

    /// <summary>Bound by the view: start moving toward the point at the entity's speed; zero stops the path movement.</summary>
    public Action<Vector3>? DoPathMove;

    /// <summary>Bound by the view: the path ended, reached or not.</summary>
    public Action<bool>? ActionOnPathMoveEnd;

    /// <summary>The callbacks of whoever started a client path, with whether it was reached.</summary>
    public Action<bool>? OnFindPathCallBack;

    /// <summary>Run as the path advances.</summary>
    public Action? OnFindPathIndexCallBack;

    // The events below carry the owner's id as an object; it is boxed once per id, not on every clear.
    private object? _boxedOwnerId;

    private bool IsPlayerUnit => owner.Data?.isMainPlayer == true;

    private object OwnerIdBox
    {
        get
        {
            ulong id = owner.EntityId;
            if (_boxedOwnerId is not ulong boxed || boxed != id)
            {
                _boxedOwnerId = id;
            }
            return _boxedOwnerId;
        }
    }

    /// <summary>The new whole path: the cache is emptied (with its event) and the points appended in order.</summary>
    public void AddServerV3WayPointsCache(IEnumerable<Vector3> points)
    {
        ClearServerV3WayPoints();
        serverV3WayPointsCache.AddRange(points);
    }

    public void ClearServerV3WayPoints()
    {
        serverV3WayPointsCache.Clear();
        GlobalEvent.AutoBattleEvent.Invoke("ServerV3WayPoints_Clear", OwnerIdBox);
    }

    public void ClearFindPathPoints()
    {
        FindPathPoints.Clear();
        GlobalEvent.AutoBattleEvent.Invoke("FindPathPoints_Clear", OwnerIdBox);
    }

    /// <summary>Queues the cached points from <paramref name="index"/> on; nothing when the index is past the cache.</summary>
    public void ContinuousEnterWaypointDataByIndex(int index)
    {
        if (index < 0 || index >= serverV3WayPointsCache.Count)
        {
            return;
        }

        for (var i = index; i < serverV3WayPointsCache.Count; i++)
        {
            FindPathPoints.Enqueue(serverV3WayPointsCache[i]);
        }
    }

    /// <summary>
    /// The server's path index: −1 (or no path) stops and idles the entity; an index past the path is ignored; otherwise
    /// the queue is refilled from it and followed, unless the entity may not move now (it resumes at a later change).
    /// </summary>
    public void OnCurrPathIndex(int index)
    {
        if (index == -1 || serverV3WayPointsCache.Count == 0)
        {
            ClearFindPathPoints();
            ResetToIdleState();
            return;
        }
        if (index >= serverV3WayPointsCache.Count)
        {
            return;
        }

        // Only the first path since birth clears the mark; a path that ends at once leaves the idle reset's mark.
        var firstSinceBirth = owner.IsFirstAOI;
        Clear_FollowUp_Target();
        ContinuousEnterWaypointDataByIndex(index);
        m_FindPath = true;
        if (owner.Data is { } data && (data.mixBattleStateType & E_BattleStateType.BattleState_ForbidMove) != 0)
        {
            return;
        }

        ClientExecuteWayPoint(true, false);
        if (firstSinceBirth)
        {
            owner.IsFirstAOI = false;
        }
    }

    /// <summary>Starts a client route; for the player's entity "FindingPath" tells the start and, before the starter's callback, the end.</summary>
    public void SetWayPointData(IEnumerable<Vector3> points, Action<bool>? action, Action? indexCallBack)
    {
        m_FindPath = true;
        AddServerV3WayPointsCache(points);
        foreach (var point in serverV3WayPointsCache)
        {
            FindPathPoints.Enqueue(point);
        }

        var callback = action;
        if (owner.IsMainPlayer)
        {
            GlobalEvent.AutoBattleEvent.Invoke("FindingPath", SmallBoxes.Of(true));
            callback = reached =>
            {
                GlobalEvent.AutoBattleEvent.Invoke("FindingPath", SmallBoxes.Of(false));
                action?.Invoke(reached);
            };
        }
        OnFindPathCallBack += callback;
        if (indexCallBack is not null)
        {
            OnFindPathIndexCallBack += indexCallBack;
        }

        ClientExecuteWayPoint(true, false);
    }

    /// <summary>Advances the path: aims at the next point, or, with none left, completes the path.</summary>
    public void ClientExecuteWayPoint(bool needInvokeNewPoint, bool isCBIndexPath)
    {
        if (!owner.M_IsAlive)
        {
            return;
        }

        if (FindPathPoints.Count > 0)
        {
            var ok = InvokeNextPointTarget(needInvokeNewPoint);
            if (IsPlayerUnit)
            {
                if (isCBIndexPath)
                {
                    OnFindPathIndexCallBack?.Invoke();
                }

                if (!ok)
                {
                    GlobalEvent.OnHitEndEvent.Invoke(null);
                    ResetToIdleState();
                    return;
                }
                GlobalEvent.OnHitStarEvent.Invoke(LanguageManager.Instance.GetLanguageByKey("AutoPathfinding"));
            }
            else if (!ok)
            {
                ResetToIdleState();
                return;
            }
            if (isCBIndexPath)
            {
                OnFindPathIndexCallBack?.Invoke();
            }

            return;
        }
        if (isCBIndexPath)
        {
            OnFindPathIndexCallBack?.Invoke();
        }

        OnFindPathCallBack?.Invoke(true);
        OnFindPathCallBack = null;
        OnFindPathIndexCallBack = null;
        ActionOnPathMoveEnd?.Invoke(true);
        ResetToIdleState();
        if (IsPlayerUnit)
        {
            GlobalEvent.OnHitEndEvent.Invoke(null);
        }
    }

    /// <summary>Aims at the next point: a new one from the queue (skipping points equal to the current one), or the current one again.</summary>
    public bool InvokeNextPointTarget(bool needDequeueNewData)
    {
        if (!owner.M_IsAlive)
        {
            return false;
        }

        Vector3 point;
        if (needDequeueNewData)
        {
            do
            {
                if (!FindPathPoints.TryDequeue(out point))
                {
                    return false;
                }
            }
            while (AreEqual(point, nextMovePoint));
        }
        else
        {
            point = nextMovePoint;
            if (AreEqual(point, Vector3.Zero))
            {
                return false;
            }
        }
        var position = owner.Position();
        nextMovePoint = new Vector3(point.X, position.Y, point.Z);
        owner.OnFreshToNextPath();
        owner.ChangeState(GameKeyCommand.MoveCommand, AOIEntityObject.GetAnimParamByState(E_ULayerSubState.SingleMoving, string.Empty), false);
        var toward = nextMovePoint - position;
        if (toward.Length() > 0.01f)
        {
            owner.M_EntityMoveDir = toward;
            owner.ClientSetRotationByDir(toward, true, 0, false, false);
        }
        DoPathMove?.Invoke(nextMovePoint);
        return true;
    }

    public void Clear_FollowUp_Target()
    {
        ClearFindPathPoints();
        nextMovePoint = Vector3.Zero;
    }

    public void MainPlayer_Clear_FollowUp_Target()
    {
        ClearFindPathPoints();
        ClearServerV3WayPoints();
        nextMovePoint = Vector3.Zero;
    }

    public void Clear_Current_FollowUp_Target()
    {
        ClearFindPathPoints();
        ResetToIdleState();
    }

    public void ResetToIdleState()
    {
        BreakFindPath();
        owner.ChangeState(GameKeyCommand.Idle, AOIEntityObject.GetAnimParamByState(E_ULayerSubState.Idle, string.Empty), false);
        owner.IsFirstAOI = true;
    }

    /// <summary>Ends the path being followed, unreached; nothing when none is followed.</summary>
    public void BreakFindPath()
    {
        if (!m_FindPath)
        {
            return;
        }

        MainPlayer_Clear_FollowUp_Target();
        DoPathMove?.Invoke(Vector3.Zero);
        OnFindPathCallBack?.Invoke(false);
        OnFindPathCallBack = null;
        OnFindPathIndexCallBack = null;
        ActionOnPathMoveEnd?.Invoke(false);
        if (IsPlayerUnit)
        {
            GlobalEvent.OnHitEndEvent.Invoke(null);
        }

        m_FindPath = false;
    }

    private static bool AreEqual(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < EqualitySquared;
}
