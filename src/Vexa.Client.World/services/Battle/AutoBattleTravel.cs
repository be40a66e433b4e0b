using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Services;

/// <summary>
/// Auto-battle travel while there is no enemy: the walk back to the anchor, the secret instance's route, the walk to
/// the instance's goal and the move-to point an instance names.
/// </summary>
internal sealed class AutoBattleTravel(AutoBattleRun run, AutoBattleAnchor anchor, AutoBattleWalk walk, SecretInstanceRoute route)
{
    private const float TravelStopDistance = 0.1f;

    /// <summary>The move-to walk an instance turned on.</summary>
    public bool FindTargetPosFlag { get; private set; }

    /// <summary>The move-to point; zero when none.</summary>
    public Vector3 AutoBattleMovePoint { get; set; }

    /// <summary>The last instance data the server sent.</summary>
    public InstanceDataRet? CurInstanceData { get; private set; }

    /// <summary>The goal the instance's data names now; 0 for none.</summary>
    public int CurGoalId { get; private set; }

    /// <summary>The goal whose spawner the last walk reached; 0 for none.</summary>
    public int ArrivedGoalId { get; private set; }

    /// <summary>Turns the move-to walk on or off; either way the recorded point and the running destination are forgotten.</summary>
    public void SetFindTargetPosFlag(bool flag)
    {
        FindTargetPosFlag = flag;
        run.MovingToTargetPos = Vector3.Zero;
        AutoBattleMovePoint = Vector3.Zero;
    }

    /// <summary>The instance data names the goal the player works towards now, so auto battle thinks again.</summary>
    public void OnInstanceData(InstanceDataRet instance)
    {
        CurInstanceData = instance;
        CurGoalId = instance.Goal;
        run.Dirty = true;
    }

    public void ResetGoals() => CurGoalId = ArrivedGoalId = 0;

    /// <summary>
    /// No enemy: re-anchor when the player is more than 15 m away, walk the secret instance's route (standing still
    /// before it begins and after it ends), walk to the move-to point, else back to the anchor.
    /// </summary>
    public void GotoTargetPos()
    {
        if (BattlePlayer.Group is not { } controller || BattlePlayer.Hero is not { } hero || controller.Is_FindPathing || controller.IsPlayingSkill)
        {
            return;
        }

        if (Vector3.DistanceSquared(hero.Position(), anchor.Position) > BattleManager.MaxWalkBackDistance * BattleManager.MaxWalkBackDistance)
        {
            anchor.Record(true);
            return;
        }

        if (route.IsGotoSecretAreaPoint(out var secretPoint))
        {
            route.GotoSecretAreaPoint(secretPoint);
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
            run.MovingToTargetPos = point;
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] GotoRecordMove2Pos :  goto ---> {0}", point));
            walk.TryGoTo(result => Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] GotoRecordMove2Pos : {0},  result ---> {1}", point, result)),
                E_FindPathType.AutoBattle_Move2Pos, point, TravelStopDistance);
            return;
        }

        if (!BattleGeometry.IsWithin(hero.Position(), anchor.Position, BattleManager.ArrivedDistance))
        {
            var start = anchor.Position;
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] GotoRecordStartPos : goto ---> {0}", start));
            walk.TryGoTo(result => Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] GotoRecordStartPos : {0},  result ---> {1}", start, result)),
                E_FindPathType.AutoBattle, start, TravelStopDistance);
        }
    }

    /// <summary>
    /// Whether auto battle heads for the instance's goal: in a map that is not a plain scene, with a goal other than
    /// the one last reached, whose target row names a spawner of the map's scene data; that spawner's position.
    /// </summary>
    public bool IsGotoInstanceGoalID(out Vector3 spawner)
    {
        spawner = Vector3.Zero;
        if ((int)GameManager.Instance.GetCurMapType() <= 1 || CurGoalId == 0 || CurGoalId == ArrivedGoalId
            || BusinessManager.Neighbours is not { } scene || !scene.HasSpawners()
            || VexaProject.Service.LocalData.LocalDataManager.Instance.GetEctypeTargetDataCell(CurGoalId) is not { } row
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
        int goal = CurGoalId;
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] GotoSpawner : {0},  goto ---> {1}", goal, spawner));
        walk.TryGoTo(result =>
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "[FindPath] GotoSpawner : {0},  result ---> {1}", goal, result));
            if (result)
            {
                ArrivedGoalId = goal;
            }
        }, E_FindPathType.AutoBattle_Spawner, spawner, TravelStopDistance);
    }
}
