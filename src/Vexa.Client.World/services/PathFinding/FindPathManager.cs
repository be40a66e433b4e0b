using System.Globalization;
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// The path-finding service: paths and reachability on the navigation grid of the loaded map. Every query uses
/// one probe agent that is warped to the query's start and asked for a path. Paths of 5 m and more are planned
/// in three segments: onto the nearest wide road with the player agent, along the wide roads with the wide agent,
/// and off them to the target with the player agent. Main thread only; a query must end before the next begins.
/// </summary>
public sealed class FindPathManager : ServiceModule<FindPathManager>
{
    /// <summary>The area mask of the wide roads.</summary>
    public const int FIND_PATH_LAYER = 16;

    /// <summary>Paths shorter than this many metres are planned directly.</summary>
    public const float MIN_CHECKER_DIS = 5f;

    public const int PLAYER_FATAREA_DIS_DEF = 10;
    public const int NPC_FATAREA_DIS_DEF = 10;

    /// <summary>The name of the probe's scene object.</summary>
    public const string ProbeName = "FindPathProbe";

    private const float ProbeSpeed = 6.9f;

    /// <summary>The agent type of the player (build settings 0).</summary>
    public int playerAgentId;

    /// <summary>The agent type of the wide agent (build settings 3).</summary>
    public int playerFatAgentId;

    /// <summary>Search radius in metres for the start's nearest wide-road point; grows by 1 after each miss.</summary>
    public int PlayerFatAreaDis = PLAYER_FATAREA_DIS_DEF;

    /// <summary>Search radius in metres for the target's nearest wide-road point; grows by 1 after each miss.</summary>
    public int NpcFatAreaDis = NPC_FATAREA_DIS_DEF;

    private readonly NavPath path = new();
    private NavAgent? m_PathAgent;

    /// <summary>The probe agent, made again when its object was destroyed with an earlier loop.</summary>
    public NavAgent Probe
    {
        get
        {
            if (m_PathAgent is not { IsDestroyed: false })
            {
                m_PathAgent = CreateProbe();
            }

            return m_PathAgent;
        }
    }

    public void Init()
    {
        CheckSingleton();
        playerAgentId = NavMesh.GetSettingsByIndex(0).AgentTypeId;
        playerFatAgentId = NavMesh.GetSettingsByIndex(3).AgentTypeId;
        m_PathAgent = CreateProbe();
    }

    /// <summary>
    /// A path from start to target. The probe's stopping distance becomes the larger of the two distances. On
    /// failure <paramref name="corners"/> holds one zero point.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 target, float distance, out Vector3[] corners, float stopMinDistance)
    {
        var probe = Probe;
        probe.StoppingDistance = MathF.Max(distance, stopMinDistance);
        corners = [Vector3.Zero];
        float d = Vector3.Distance(start, target);
        Log(d + "就是距离");
        path.ClearCorners();
        return d < MIN_CHECKER_DIS ? FindDirectPath(probe, start, target, ref corners) : FindSegmentedPath(probe, start, target, ref corners);
    }

    /// <summary>
    /// A path from start to target with the probe's default distances; <paramref name="distance"/> is the sum of the
    /// squared horizontal lengths of its legs, or 99999 when there is no path.
    /// </summary>
    public bool FindPath(Vector3 startPos, Vector3 targetPos, out Vector3[] corners, out float distance)
    {
        bool found = FindPath(startPos, targetPos, 0f, out corners, 1f);
        distance = found ? GetSqrDistance(startPos, corners) : 99999f;
        return found;
    }

    /// <summary>The sum of the squared horizontal lengths of the legs start → corner 0 → corner 1 → …; heights are ignored.</summary>
    public static float GetSqrDistance(Vector3 start, IReadOnlyList<Vector3> corners)
    {
        float sum = 0f;
        Vector3 from = start;
        foreach (var corner in corners)
        {
            float dx = corner.X - from.X, dz = corner.Z - from.Z;
            sum += dx * dx + dz * dz;
            from = corner;
        }

        return sum;
    }

    /// <summary>Whether the start lies on a wide road: the wide-road point within 2 m of it has exactly its x and z.</summary>
    public bool IsInFatArea(Vector3 start)
    {
        if (!NavMesh.SamplePosition(start, out var hit, 2f, new NavQueryFilter(NavMesh.AnyAgentType, FIND_PATH_LAYER)))
        {
            Log("不在肥圈内");
            return false;
        }

        if (hit.Position.X == start.X && hit.Position.Z == start.Z)
        {
            Log("是在肥圈内");
            return true;
        }

        return false;
    }

    /// <summary>Whether the probe, where it stands, finds a path to the target.</summary>
    public bool IsWalkable(Vector3 target)
    {
        path.ClearCorners();
        return Probe.CalculatePath(target, path);
    }

    /// <summary>
    /// Whether the player can reach the target from the start: the probe's path there, as the player agent, is complete.
    /// The agent type is set here, since a long path leaves the probe as the wide agent, which keeps to the roads.
    /// </summary>
    public bool CanArrive(Vector3 start, Vector3 target)
    {
        path.ClearCorners();
        var probe = Probe;
        probe.AgentTypeId = playerAgentId;
        probe.Warp(start);
        return probe.CalculatePath(target, path) && path.Status == NavPathStatus.PathComplete;
    }

    /// <summary>Whether the player agent finds a path from the start to the target, with a stopping distance of 1 m.</summary>
    public bool CheckWalkable(Vector3 start, Vector3 target)
    {
        path.ClearCorners();
        var probe = Probe;
        probe.AgentTypeId = playerAgentId;
        probe.Warp(start);
        probe.StoppingDistance = 1f;
        return probe.CalculatePath(target, path);
    }

    /// <summary>The walkable point of any area within 1 m of the source point; the source point itself when there is none.</summary>
    public bool GetWalkable(Vector3 sourcePoint, out Vector3 result)
    {
        result = sourcePoint;
        if (!NavMesh.SamplePosition(sourcePoint, out var hit, 1f, NavMesh.AllAreas))
        {
            return false;
        }

        result = hit.Position;
        return true;
    }

    /// <summary>The nearest wide-road point within <see cref="PlayerFatAreaDis"/> of the start; the start itself when there is none.</summary>
    public bool FindValidPoint(Vector3 start, out Vector3 TargetPosition)
    {
        TargetPosition = start;
        if (NavMesh.SamplePosition(start, out var hit, PlayerFatAreaDis, new NavQueryFilter(NavMesh.AnyAgentType, FIND_PATH_LAYER)))
        {
            TargetPosition = hit.Position;
            PlayerFatAreaDis = PLAYER_FATAREA_DIS_DEF;
            return true;
        }

        Log("找不到最近的导航网格边缘");
        return false;
    }

    /// <summary>The nearest wide-road point within <paramref name="distance"/> of the start; the start itself when there is none.</summary>
    public bool FindDistanceValidPoint(Vector3 start, float distance, out Vector3 TargetPosition)
    {
        TargetPosition = start;
        if (NavMesh.SamplePosition(start, out var hit, distance, new NavQueryFilter(NavMesh.AnyAgentType, FIND_PATH_LAYER)))
        {
            TargetPosition = hit.Position;
            return true;
        }

        Log("无法找到 {start} 附近 {distance} 范围内的有效点".Replace("{start}", start.ToString(null, CultureInfo.InvariantCulture)).Replace("{distance}", distance.ToString(CultureInfo.InvariantCulture)));
        return false;
    }

    /// <summary>
    /// The nearest edge of the walkable ground around <paramref name="begin"/> for the agent type <paramref name="filter"/>
    /// (−1 any), in every area; <paramref name="begin"/> itself when there is none.
    /// </summary>
    public bool FindValidPointNearby(Vector3 begin, out Vector3 TargetPosition, int filter)
    {
        TargetPosition = begin;
        if (NavMesh.FindClosestEdge(begin, out var hit, new NavQueryFilter(filter, NavMesh.AllAreas)))
        {
            TargetPosition = hit.Position;
            return true;
        }

        Log("找不到最近的导航网格边缘");
        return false;
    }

    /// <summary>Sets the probe's destination.</summary>
    public void FatToShinSetDest(Vector3 target) => Probe.SetDestination(target);

    private bool FindDirectPath(NavAgent probe, Vector3 start, Vector3 target, ref Vector3[] corners)
    {
        probe.AgentTypeId = playerAgentId;
        probe.Warp(start);
        if (probe.IsOnNavMesh && IsWalkable(target))
        {
            if (path.CornerCount > 0)
            {
                corners = path.Corners;
                return true;
            }

            Log("直接走第三段路没有路店可以走");
            return false;
        }

        Log("直接走第三段路不能走");
        return false;
    }

    private bool FindSegmentedPath(NavAgent probe, Vector3 start, Vector3 target, ref Vector3[] corners)
    {
        probe.AgentTypeId = playerFatAgentId;
        bool inWide = IsInFatArea(start);
        var wide = new NavQueryFilter(playerFatAgentId, FIND_PATH_LAYER);
        Vector3 wideStart = start;
        if (!inWide)
        {
            if (NavMesh.SamplePosition(start, out var startHit, PlayerFatAreaDis, wide))
            {
                wideStart = startHit.Position;
                PlayerFatAreaDis = PLAYER_FATAREA_DIS_DEF;
            }
            else
            {
                PlayerFatAreaDis += 1;
            }
        }

        Vector3 wideEnd = target;
        if (NavMesh.SamplePosition(target, out var endHit, NpcFatAreaDis, wide))
        {
            wideEnd = endHit.Position;
            NpcFatAreaDis = NPC_FATAREA_DIS_DEF;
        }
        else
        {
            NpcFatAreaDis += 1;
            Log("找不到肥End");
        }

        probe.AgentTypeId = playerAgentId;
        var result = new List<Vector3>();
        if (!inWide)
        {
            probe.Warp(start);
            if (probe.IsOnNavMesh && IsWalkable(wideStart) && path.CornerCount > 0)
            {
                result.AddRange(path.Corners);
            }
        }

        Vector3[] third = [];
        probe.Warp(wideEnd);
        if (probe.IsOnNavMesh && IsWalkable(target) && path.CornerCount > 0)
        {
            third = path.Corners;
        }

        probe.Warp(wideStart);
        probe.AgentTypeId = playerFatAgentId;
        if (probe.IsOnNavMesh && IsWalkable(wideEnd))
        {
            result.AddRange(path.Corners);
            result.AddRange(third);
            corners = [.. result];
            return true;
        }

        Log("第二段路径不能走");
        return false;
    }

    private static NavAgent CreateProbe()
    {
        var probeObject = SceneObject.Find(ProbeName) ?? new SceneObject(ProbeName);
        var agent = probeObject.GetComponent<NavAgent>() ?? probeObject.AddComponent<NavAgent>();
        agent.AgentTypeId = NavMesh.GetSettingsByIndex(3).AgentTypeId;
        agent.Speed = ProbeSpeed;
        EntityRoot.PutUnderPersistentBranch(probeObject);
        return agent;
    }

    // The service writes to the engine's log directly, whether or not information lines are switched on.
    private static void Log(string message) => SGF.Debuger.Internal_Log(message);
}
