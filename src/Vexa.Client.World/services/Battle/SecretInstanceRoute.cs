using System.Globalization;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.World;
using VexaProject.Game.Skill.Utils;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>
/// The route of a secret instance, stage by stage: the buff point, the monster points, the boss's birth point and its
/// death point, with the stage messages the server sends and the monster points already visited.
/// </summary>
internal sealed class SecretInstanceRoute(AutoBattleRun run, AutoBattleWalk walk, AutoBattleEnemySearch enemies)
{
    private const int EntryAreaType = 2;
    private const int BossMonsterType = 3;
    private const float UnreachableMeasure = 99999f;
    private const float VisitedOnArrival = 1.5f;
    private const float VisitedAfterWalk = 10f;
    private const int EnemyNearPointCm = 500;
    private const float TravelStopDistance = 0.1f;

    private readonly Dictionary<int, List<MonsterPathPoint>> _monsterPointsByMap = [];
    private readonly HashSet<Vector3> _visited = [];
    private readonly List<MonsterPathPoint> _candidates = [];

    private PersonSecretLevelDataRet? _stage;
    private GameEndPersonSecretRet? _gameEnd;
    private bool _rewardBoxReached;

    public void OnStage(PersonSecretLevelDataRet? stage) => _stage = stage;

    public void OnGameEnd(GameEndPersonSecretRet? end) => _gameEnd = end;

    /// <summary>Forgets the stage messages and the reward box; the route starts afresh.</summary>
    public void Reset()
    {
        _stage = null;
        _gameEnd = null;
        _rewardBoxReached = false;
    }

    /// <summary>Forgets the monster points visited; every map change does.</summary>
    public void ClearVisited() => _visited.Clear();

    /// <summary>The monster points already visited in this map.</summary>
    public IReadOnlyCollection<Vector3> Visited => _visited;

    /// <summary>The stage the route works from: −1 before the first stage message and after the route ended.</summary>
    public int GetCurPersonSecretLevel()
    {
        if (_rewardBoxReached || _stage is not { } stage)
        {
            return -1;
        }

        return stage.Stage switch
        {
            2 or 3 when _gameEnd is not null => 3,
            3 => -1,
            _ => stage.Stage,
        };
    }

    /// <summary>The monster points of the current map, nearest its entry first, or none.</summary>
    public List<MonsterPathPoint>? FindMonsterPoints() => _monsterPointsByMap.GetValueOrDefault(GameManager.Instance.GetCurMapId());

    /// <summary>Where the route goes now; true with the zero point while the route stands still.</summary>
    public bool IsGotoSecretAreaPoint(out Vector3 point)
    {
        point = Vector3.Zero;
        if (!IsInSecretInstance())
        {
            return false;
        }

        RefreshSercetPoints();
        // The route stands still before its first stage and after its end.
        if (_rewardBoxReached || _stage is null)
        {
            return true;
        }

        switch (GetCurPersonSecretLevel())
        {
            // Stage −1 (stage 3 before the boss died among it) stands still; a stage the route does not know leaves
            // auto battle to its other targets.
            case -1:
                return true;
            case 0:
                return BusinessManager.Instance.GetSecretAreaBuffPos(out point);
            case 1:
                return IsGotoMonsterPoint(out point);
            case 2:
                return BusinessManager.Instance.GetSecretBossPos(out point);
            case 3 when _gameEnd?.BossDeadPos is { } dead:
                point = ProtoUtils.ConvertProtoVec3ToVec3(dead) + new Vector3(0f, 0f, 2f);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Walks the route's current stage to the point.</summary>
    public void GotoSecretAreaPoint(Vector3 point)
    {
        if (_rewardBoxReached || _stage is null)
        {
            return;
        }

        switch (GetCurPersonSecretLevel())
        {
            case 0:
                walk.TryGoTo(_ => QueryNearestInteractive(), E_FindPathType.AutoBattle_Move2Pos, point, 1.2f);
                break;
            case 1:
                GotoMonsterPoint(point, 1f);
                break;
            case 2:
                GotoMonsterPoint(point, 2f);
                break;
            case 3:
                walk.TryGoTo(_ => _rewardBoxReached = true, E_FindPathType.AutoBattle_Move2Pos, point, TravelStopDistance);
                break;
        }
    }

    /// <summary>Caches the map's monster points once, ordered by their path measure from the entry area; boss spawns are left out.</summary>
    public void RefreshSercetPoints()
    {
        int mapId = GameManager.Instance.GetCurMapId();
        if (mapId == -1 || _monsterPointsByMap.ContainsKey(mapId) || BusinessManager.Neighbours is not { } scene)
        {
            return;
        }

        if (!scene.HasAreas())
        {
            return;
        }

        var monsters = scene.RandomMonsters();
        var start = scene.FirstArea(EntryAreaType) ?? Vector3.Zero;
        var points = new List<MonsterPathPoint>();
        foreach (var (type, at) in monsters)
        {
            if (type != BossMonsterType)
            {
                points.Add(new MonsterPathPoint { Point = at, Distance = MeasureOrUnreachable(start, at) });
            }
        }

        points.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        _monsterPointsByMap[mapId] = points;
    }

    /// <summary>A reachable monster point with an enemy near it, else the nearest one not yet visited.</summary>
    public bool IsGotoMonsterPoint(out Vector3 point) => FindCanArriveMonsterPoint(out point) || FindMonsterPoint(out point);

    /// <summary>Marks the points near the player visited, then walks there; a walk that arrives makes a re-think due.</summary>
    public void GotoMonsterPoint(Vector3 point, float maxDistance)
    {
        if (BattlePlayer.Hero is { } hero && BattleGeometry.IsWithin(hero.Position(), point, VisitedOnArrival))
        {
            RecordCurMonsterPoint(VisitedOnArrival);
        }

        walk.TryGoTo(reached =>
        {
            if (BattlePlayer.Hero is { } player)
            {
                RecordCurMonsterPoint(VisitedAfterWalk);
                run.Dirty |= reached;
            }
        }, E_FindPathType.AutoBattle_MonsterPoint, point, maxDistance);
    }

    private bool FindCanArriveMonsterPoint(out Vector3 point)
    {
        point = Vector3.Zero;
        if (FindMonsterPoints() is not { } points || BattlePlayer.Hero is not { } hero)
        {
            return false;
        }

        var from = hero.Position();
        _candidates.Clear();
        foreach (var candidate in points)
        {
            if (FindPathManager.Instance.CanArrive(from, candidate.Point) && FindPathManager.Instance.FindPath(from, candidate.Point, 1f, out var corners, 0f))
            {
                candidate.Distance = FindPathManager.GetSqrDistance(from, corners);
                _candidates.Add(candidate);
            }
        }

        _candidates.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var candidate in _candidates)
        {
            if (SkillUtils.GetClosestTargetIdByTargets(hero.EntityId, hero.Faction, candidate.Point, EnemyNearPointCm, SelectType.Enemy, true,
                unit => enemies.IsValidEnemyEntity(unit.EntityId)) is not null)
            {
                point = candidate.Point;
                _candidates.Clear();
                return true;
            }
        }

        _candidates.Clear();
        return false;
    }

    private bool FindMonsterPoint(out Vector3 point)
    {
        point = Vector3.Zero;
        if (FindMonsterPoints() is not { } points || _visited.Count >= points.Count || BattlePlayer.Hero is not { } hero)
        {
            _visited.Clear();
            return false;
        }

        var from = hero.Position();
        _candidates.Clear();
        foreach (var cached in points)
        {
            if (_visited.Contains(cached.Point) || !FindPathManager.Instance.CanArrive(from, cached.Point))
            {
                continue;
            }

            if (!FindPathManager.Instance.FindPath(from, cached.Point, out _, out float measure))
            {
                LogUnreachable(cached.Point);
                continue;
            }

            var copy = MonsterPathPoint.Get(cached);
            copy.Distance = measure;
            _candidates.Add(copy);
        }

        _candidates.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        bool found = _candidates.Count > 0;
        if (found)
        {
            point = _candidates[0].Point;
        }

        foreach (var copy in _candidates)
        {
            MonsterPathPoint.Put(copy);
        }

        _candidates.Clear();
        return found;
    }

    /// <summary>In a secret instance, marks the cached monster points within that distance of the player visited.</summary>
    public void RecordCurMonsterPoint(float distance)
    {
        if (!IsInSecretInstance() || BattlePlayer.Hero is not { } hero)
        {
            return;
        }

        var around = hero.Position();
        foreach (var cached in FindMonsterPoints() ?? [])
        {
            if (BattleGeometry.IsWithin(around, cached.Point, distance))
            {
                _visited.Add(cached.Point);
            }
        }
    }

    private static bool IsInSecretInstance() => GameManager.Instance.GetCurMapType() == SpaceType.SpaceSercet;

    private static void QueryNearestInteractive()
    {
        if (GameManager.Instance.GetCloestInteractive() is var nearest and not 0)
        {
            ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, "QueryInter", [nearest]);
            return;
        }

        Debuger.LogWarning("[AutoBattle] 到了 交互物点后 找不到 对应的 交互物");
    }

    private static float MeasureOrUnreachable(Vector3 from, Vector3 to)
    {
        if (FindPathManager.Instance.FindPath(from, to, out _, out float measure))
        {
            return measure;
        }

        LogUnreachable(to);
        return UnreachableMeasure;
    }

    private static void LogUnreachable(Vector3 point) =>
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath]  monsterPoint: {0} 不可到达", point));
}
