using System.Numerics;
using Vexa.Client.Maps;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;

namespace VexaProject.Module;

/// <summary>
/// The NPC wanders inside a circle around its scene position or walks a path of the map, pausing between walks.
/// A path walk broken off by leaving the state resumes behind the last way point passed.
/// </summary>
public sealed class PatrolState(ClientNpc owner) : BaseState(owner)
{
    /// <summary>Walk speed of an NPC without an NPC row, metres per second.</summary>
    public const float DefaultSpeed = 5f;

    /// <summary>Wander draws tried in one frame before the NPC waits for the next frame; a circle with no walkable point ends here.</summary>
    public const int MaxTargetDraws = 30;

    private const float ArrivalDistance = 1f;

    public readonly List<Vector3> Paths = [];
    public float Delay = 1f;
    public float WalkRange;
    public Vector3 Center;
    public float MinRange;
    public float EndFlag = ArrivalDistance;
    private NPCJsonData? _npcConfig;
    public Vector3 Target;
    public bool IsMoving;
    public int pathIndex = -1;

    public override StateEnum GetStateEnum() => StateEnum.Patrol;

    private NPCJsonData? NpcConfig => _npcConfig ??= mClientNpc.NpcConfig;

    public override void OnEnter()
    {
        var row = GameNPCEntityBase.FindRow((uint)mClientNpc.ConfigID);
        mClientNpc.SetMoveSpeed(row is not null ? row.WalkSpeed / 100f : DefaultSpeed);
        var entry = NpcConfig;
        WalkRange = (entry?.WalkRange ?? 0) * 0.01f;
        MinRange = WalkRange * 0.1f;
        Center = entry?.Position?.Convert() ?? Vector3.Zero;
        // The exit zeroes the arrival distance; without it back, arrivals after a first exit would never pause.
        EndFlag = ArrivalDistance;
        Paths.Clear();
        IsMoving = false;
    }

    public override void OnUpdate()
    {
        if (NpcConfig is not { WalkType: not 0 } entry)
        {
            return;
        }

        if (Delay > 0f)
        {
            Delay -= GameTime.DeltaTime;
            return;
        }

        if (mClientNpc.CtrlGroup?.M_Curr is not { } unit)
        {
            return;
        }

        if (IsMoving)
        {
            // Only the last leg of a walk can arrive: a looping path ends where it starts, and taking its start for
            // its end would spend the pause walking and lay the next walk over the rest of this one.
            if (unit.WayPoints.FindPathPoints.Count == 0 && Vector3.Distance(unit.Position(), Target) < EndFlag)
            {
                Delay = Random.Shared.Next(entry.RandomMin, Math.Max(entry.RandomMin + 1, entry.RandomMax));
                EndWalk();
            }
            else if (!unit.WayPoints.m_FindPath)
            {
                EndWalk();
            }

            return;
        }

        if (FindPath(entry, unit))
        {
            unit.Speed = mClientNpc.MoveSpeed;
            Target = Paths[^1];
            unit.SetWayPointData(Paths, null, CachePath);
            IsMoving = true;
        }
    }

    public override void OnExit()
    {
        mClientNpc.CtrlGroup?.BreakFindPath();
        Paths.Clear();
        Delay = 1f;
        WalkRange = 0f;
        MinRange = 0f;
        EndFlag = 0f;
        _npcConfig = null;
        Center = Vector3.Zero;
        Target = Vector3.Zero;
        IsMoving = false;
    }

    /// <summary>One more way point of the current walk passed.</summary>
    public void CachePath() => pathIndex++;

    private void EndWalk()
    {
        pathIndex = -1;
        IsMoving = false;
    }

    private bool FindPath(NPCJsonData entry, AOIEntityObject unit)
    {
        Paths.Clear();
        switch (entry.WalkType)
        {
            case 1:
                if (GetTargetPosition(unit.Position()) is not { } target)
                {
                    return false;
                }

                if (FindPathManager.Instance.FindPath(unit.Position(), target, 1f, out var corners, 1f) && corners.Length > 0)
                {
                    Paths.AddRange(corners);
                }
                else
                {
                    Paths.Add(target);
                }

                return true;
            case 2:
                return WalkList(entry.PathID);
            default:
                return false;
        }
    }

    private bool WalkList(int pathId)
    {
        if (GameMap.sceneJsonData?.Paths?.GetValueOrDefault(pathId) is not { WayPoints: { Count: > 0 } wayPoints } path)
        {
            return false;
        }

        var all = wayPoints.Select(point => point.Convert()).ToList();
        if (path.IsLoop)
        {
            all.AddRange(Enumerable.Reverse(all).ToList());
        }

        var start = (pathIndex + 1) % all.Count;
        Paths.AddRange(start >= 1 ? all.Skip(start) : all);
        return true;
    }

    /// <summary>A walkable point strictly inside the wander circle, a random step away from the unit; null when no draw found one.</summary>
    private Vector3? GetTargetPosition(Vector3 from)
    {
        for (var draw = 0; draw < MaxTargetDraws; draw++)
        {
            var range = MinRange + (float)Random.Shared.NextDouble() * (WalkRange - MinRange);
            var angle = Random.Shared.Next(0, 360) * MathF.PI / 180f;
            var candidate = from + new Vector3(range * MathF.Cos(angle), 0f, range * MathF.Sin(angle));
            if (Vector3.Distance(candidate, Center) < WalkRange && FindPathManager.Instance.GetWalkable(candidate, out var walkable))
            {
                return walkable;
            }
        }

        return null;
    }
}
