using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Net;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

// Auto-battle travel: the anchor, the walk back to it, the move-to point an instance names and the secret stage.
public sealed partial class BattleManager
{
    /// <summary>Farther than this from the anchor, auto battle re-anchors instead of walking back (metres).</summary>
    public const float MaxWalkBackDistance = 15f;

    /// <summary>A travel target this near needs no walk (metres).</summary>
    public const float ArrivedDistance = 0.5f;

    private const float TravelStopDistance = 0.1f;

    private PersonSecretLevelDataRet? cur_personSecretLevelDataRet;
    private GameEndPersonSecretRet? cur_gameEndPersonSecretRet;
    private bool rewardBoxFlag;

    /// <summary>The auto-battle anchor.</summary>
    public Vector3 recordStartPos { get; set; }

    /// <summary>The move-to walk an instance turned on.</summary>
    public bool FindTargetPosFlag { get; private set; }

    /// <summary>The move-to point; zero when none.</summary>
    public Vector3 AutoBattleMovePoint { get; private set; }

    /// <summary>The destination of the running travel walk; zero when none.</summary>
    public Vector3 MovingToTargetPos => movingToTargetPos;

    /// <summary>The last instance data the server sent.</summary>
    public InstanceDataRet? CurInstanceData { get; private set; }

    /// <summary>The goal the instance's data names now; 0 for none.</summary>
    public int cur_instance_goalID { get; private set; }

    /// <summary>The goal whose spawner the last walk reached; 0 for none.</summary>
    public int arrive_instance_goalID { get; private set; }

    /// <summary>The anchor moves to the main player; with the flag, the auto-battle enemy is forgotten.</summary>
    public void RecordAutoBattleStartPos(bool clearAtkTarget)
    {
        if (MainHero is { } hero)
        {
            recordStartPos = hero.Position();
        }

        if (clearAtkTarget)
        {
            curAutoBattleAtkEntity = 0;
        }
    }

    public void RecordAutoBattleSpecialStartPos(Vector3 position) => recordStartPos = position;

    /// <summary>Turns the move-to walk on or off; either way the recorded point and the running destination are forgotten.</summary>
    public void SetFindTargetPosFlag(bool flag)
    {
        FindTargetPosFlag = flag;
        movingToTargetPos = Vector3.Zero;
        AutoBattleMovePoint = Vector3.Zero;
    }

    public void SetAutoBattleMovePoint(Vector3 position) => AutoBattleMovePoint = position;

    /// <summary>
    /// No enemy: re-anchor when the player is more than 15 m away, walk the secret instance's route (standing still
    /// before it begins and after it ends), walk to the move-to point, else back to the anchor.
    /// </summary>
    public void GotoTargetPos()
    {
        if (M_MainPlayerCtrl is not { } controller || MainHero is not { } hero || controller.Is_FindPathing || controller.IsPlayingSkill)
        {
            return;
        }

        if (Vector3.DistanceSquared(hero.Position(), recordStartPos) > MaxWalkBackDistance * MaxWalkBackDistance)
        {
            RecordAutoBattleStartPos(true);
            return;
        }

        if (IsGotoSecretAreaPoint(out var secretPoint))
        {
            GotoSecretAreaPoint(secretPoint);
            return;
        }

        if (IsGotoInstanceGoalID(out var goalSpawner))
        {
            GotoInstanceGoalSpawner(goalSpawner);
            return;
        }

        if (FindTargetPosFlag && AutoBattleMovePoint != Vector3.Zero)
        {
            var point = AutoBattleMovePoint;
            movingToTargetPos = point;
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] GotoRecordMove2Pos :  goto ---> {0}", point));
            TryGoToTargetPos(result => Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] GotoRecordMove2Pos : {0},  result ---> {1}", point, result)),
                E_FindPathType.AutoBattle_Move2Pos, point, TravelStopDistance);
            return;
        }

        if (!IsWithin(hero.Position(), recordStartPos, ArrivedDistance))
        {
            var anchor = recordStartPos;
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] GotoRecordStartPos : goto ---> {0}", anchor));
            TryGoToTargetPos(result => Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] GotoRecordStartPos : {0},  result ---> {1}", anchor, result)),
                E_FindPathType.AutoBattle, anchor, TravelStopDistance);
        }
    }

    /// <summary>
    /// Whether auto battle heads for the instance's goal: in a map that is not a plain scene, with a goal other than
    /// the one last reached, whose target row names a spawner of the map's scene data; that spawner's position.
    /// </summary>
    public bool IsGotoInstanceGoalID(out Vector3 spawner)
    {
        spawner = Vector3.Zero;
        if ((int)GameManager.Instance.GetCurMapType() <= 1 || cur_instance_goalID == 0 || cur_instance_goalID == arrive_instance_goalID
            || BusinessManager.Neighbours is not { } scene || !scene.HasSpawners()
            || VexaProject.Service.LocalData.LocalDataManager.Instance.GetEctypeTargetDataCell(cur_instance_goalID) is not { } row
            || scene.Spawner(row.Spid) is not { } found)
        {
            return false;
        }

        spawner = found;
        return true;
    }

    // The walk to the goal's spawner; the goal counts as reached when the walk gets there.
    private void GotoInstanceGoalSpawner(Vector3 spawner)
    {
        int goal = cur_instance_goalID;
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] GotoSpawner : {0},  goto ---> {1}", goal, spawner));
        TryGoToTargetPos(result =>
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] GotoSpawner : {0},  result ---> {1}", goal, result));
            if (result)
            {
                arrive_instance_goalID = goal;
            }
        }, E_FindPathType.AutoBattle_Spawner, spawner, TravelStopDistance);
    }

    /// <summary>The guarded walk: nothing within 0.5 m or to the zero point; a walk that cannot start reports false at once.</summary>
    public void TryGoToTargetPos(Action<bool>? callback, E_FindPathType pathType, Vector3 target, float maxDistance)
    {
        if (MainHero is not { } hero || IsWithin(hero.Position(), target, ArrivedDistance))
        {
            return;
        }

        movingToTargetPos = target;
        if (target.LengthSquared() < 1e-10f)
        {
            return;
        }

        bool started = M_MainPlayerCtrl?.TryFindPath(target, maxDistance, result =>
        {
            movingToTargetPos = Vector3.Zero;
            callback?.Invoke(result);
        }, false, false, pathType) == true;
        if (!started)
        {
            movingToTargetPos = Vector3.Zero;
            callback?.Invoke(false);
        }
    }

    /// <summary>The stage the secret route works from: −1 before the first stage message and after the route ended.</summary>
    public int GetCurPersonSecretLevel()
    {
        if (rewardBoxFlag || cur_personSecretLevelDataRet is not { } stage)
        {
            return -1;
        }

        return stage.Stage switch
        {
            2 or 3 when cur_gameEndPersonSecretRet is not null => 3,
            3 => -1,
            _ => stage.Stage,
        };
    }

    private void ResetSecretRoute()
    {
        cur_instance_goalID = arrive_instance_goalID = 0;
        cur_personSecretLevelDataRet = null;
        cur_gameEndPersonSecretRet = null;
        rewardBoxFlag = false;
    }

    private void OnInstanceDataRet(MessageHandleData data)
    {
        if (data.data is InstanceDataRet instance)
        {
            CurInstanceData = instance;
            // The instance data names the goal the player works towards now.
            cur_instance_goalID = instance.Goal;
        }
    }

    private static bool IsWithin(Vector3 a, Vector3 b, float distance)
    {
        if (Vector3.DistanceSquared(a, b) < 1e-10f)
        {
            return true;
        }

        float dx = a.X - b.X;
        float dz = a.Z - b.Z;
        return dx * dx + dz * dz <= distance * distance;
    }
}
