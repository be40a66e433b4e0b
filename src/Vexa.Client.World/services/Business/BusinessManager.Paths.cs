using System.Numerics;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill.Utils;

namespace Vexa.Client.Services;

// Facing, walks and the targets of the secret areas.
public sealed partial class BusinessManager
{
    public const int SecretBossMonsterType = 3;
    public const int SecretBuffMineId = 900000;

    private const float EnemySearchCm = 10000;
    private static readonly int GroundLayer = LayerMask.NameToLayer("Ground");

    private RaycastHit[] _groundHits = new RaycastHit[16];

    /// <summary>Where the last ground-height ray started.</summary>
    public Vector3 rayStartPoint { get; private set; }

    /// <summary>What the facade reaches above the services through; the modules plug it in at start-up.</summary>
    public static IBusinessNeighbours? Neighbours { get; set; }

    /// <summary>Turns the main player towards an interactable on the ground plane.</summary>
    public void TurnToEntity(ulong entityId)
    {
        if (GameManager.Instance.GetEntityCtr(entityId) is not { EntityType: E_EntityType.Interact } controller)
        {
            return;
        }

        var target = controller is ObjectCtrlGroup objectGroup ? objectGroup.GetPosition() : GameManager.Instance.GetEntityPosById(entityId);
        var player = GameManager.Instance.GetEntityPosById(GameManager.Instance.mainPlayerId);
        var direction = new Vector3(target.X - player.X, 0f, target.Z - player.Z);
        direction = direction.Length() > 0.00001f ? Vector3.Normalize(direction) : Vector3.Zero;
        (M_MainPlayerCtrlBase?.M_Curr as EntityRemoteDynamic)?.ClientSetRotationByDir(direction, true, 0, false, false);
    }

    public void MoveToEntity(ulong entityId, Action<bool>? done)
    {
        if (GameManager.Instance.GetEntityCtr(entityId) is not { } controller)
        {
            return;
        }

        var target = controller is ObjectCtrlGroup { EntityType: E_EntityType.Interact } objectGroup
            ? objectGroup.GetPosition()
            : GameManager.Instance.GetEntityPosById(entityId);
        FindPath(target, done, 1f);
    }

    /// <summary>Walks the main player to a point of the current map; false without a main player.</summary>
    public bool FindPath(Vector3 position, Action<bool>? done, float stoppingDistance) =>
        M_MainPlayerCtrlBase is PlayerCtrlGroup player && player.ClientNavFindPath(position, stoppingDistance, done, false, false);

    public void FindNpcPath(int mapId, int npcId, float range, Action<bool>? done) => Neighbours?.FindNpcPath(mapId, npcId, range, done);

    public bool FindPathByPosition(Vector3 position, float range, Action<bool>? done) =>
        GameManager.Instance.GetEntityCtr(GameManager.Instance.mainPlayerId) is PlayerCtrlGroup player
        && player.ClientNavFindPath(position, range, done, false, false);

    /// <summary>Walks to a point of any map through the task system, which keeps a walk to another map.</summary>
    public bool FindPathByPosition(int mapId, Vector3 position, float range, Action<bool>? done, bool changePath, bool keepWhenForbidden)
    {
        if (M_MainPlayerCtrlBase is null || Neighbours is not { } neighbours)
        {
            return false;
        }

        neighbours.FindPosition(mapId, position, range, done, changePath, keepWhenForbidden);
        return true;
    }

    /// <summary>Walks to the enemy nearest the main player within 100 m.</summary>
    public void SecretAreaFindPathByChoseMonsterPos(Action<bool>? done)
    {
        var unit = M_MainPlayerCtrlBase?.M_Curr;
        var enemy = unit is null ? null
            : SkillUtils.GetClosestTargetIdByTargets(unit.EntityId, unit.Faction, unit.Position(), (int)EnemySearchCm, SelectType.Enemy, false, null);
        WalkOrRefuse(enemy?.Position(), 1f, done);
    }

    public void SecretAreaFindPathByBossPos(Action<bool>? done) => WalkOrRefuse(GetSecretBossPos(out var at) ? at : null, 1f, done);

    public void SecretAreaFindPathByBuffPos(Action<bool>? done) => WalkOrRefuse(GetSecretAreaBuffPos(out var at) ? at : null, 1f, done);

    public void SecretAreaFindPathByGatewayEntityPos(Action<bool>? done) =>
        WalkOrRefuse(GameManager.Instance.M_LocalEntitys.FirstOrDefault(entity => entity.Type == E_LocalEntityType.Gateway)?.Position(), 0.5f, done);

    /// <summary>The first boss spawn of the current map's random monsters.</summary>
    public bool GetSecretBossPos(out Vector3 position)
    {
        foreach (var (type, at) in Neighbours?.RandomMonsters() ?? [])
        {
            if (type == SecretBossMonsterType)
            {
                position = at;
                return true;
            }
        }

        position = Vector3.Zero;
        return false;
    }

    /// <summary>The first buff mine of the current map.</summary>
    public bool GetSecretAreaBuffPos(out Vector3 position) => Found(Neighbours?.FirstMine(SecretBuffMineId), out position);

    /// <summary>A reachable point at the radius, at an angle of −35° to 54° in the server's convention.</summary>
    public Vector3 GetRandomPos(Vector3 position, float radius)
    {
        float angle = SharedRandom.Range(-45, 45) + 10;
        var candidate = Fire.Utils.PosMoveBySeverRota(position, angle, radius);
        return FindPathManager.Instance.FindValidPointNearby(candidate, out var valid, -1) ? valid : candidate;
    }

    /// <summary>
    /// The height of the first ground hit, in the physics engine's order, straight down from 200 m above the point;
    /// 0 over no ground.
    /// </summary>
    public float GetGroundHeight(float x, float z)
    {
        rayStartPoint = new Vector3(x, 200f, z);
        var ray = new Ray(rayStartPoint, -Vector3.UnitY);
        int count;
        while ((count = Physics.RaycastNonAlloc(ray, _groundHits)) == _groundHits.Length)
        {
            _groundHits = new RaycastHit[_groundHits.Length * 2];
        }

        for (int i = 0; i < count; i++)
        {
            if (_groundHits[i].Collider?.SceneObject.Layer == GroundLayer)
            {
                return _groundHits[i].Point.Y;
            }
        }

        return 0f;
    }

    // A found target is walked to and the walk's own result reported once; none, or a walk that cannot start, reports false.
    private void WalkOrRefuse(Vector3? target, float range, Action<bool>? done)
    {
        if (target is not { } at)
        {
            done?.Invoke(false);
            return;
        }

        bool answered = false;
        void Answer(bool reached)
        {
            if (!answered)
            {
                answered = true;
                done?.Invoke(reached);
            }
        }

        if (!FindPathByPosition(at, range, Answer))
        {
            Answer(false);
        }
    }

    private static bool Found(Vector3? found, out Vector3 position)
    {
        position = found ?? Vector3.Zero;
        return found.HasValue;
    }
}
