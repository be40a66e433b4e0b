/*
 * Walks the hero along searched paths and turns attribute changes and skill notices into state,
 * animation and events. ClientNavFindPath checks the hero's state, searches a path and hands its
 * corners on as way points; CheckClientMainPlayerFindingPath later judges arrival from the
 * FindTarget and MaxDistance that the request left. A request made under a move or turn ban can
 * wait in naveFindPathRecord until OnBattleStateChange resumes it. InitRegisterAttribute needs
 * m_playerData set first, as it reads starting values and subscribes the OnAOI handlers that
 * UnRegisterAttribute takes off.
 */
using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using SGF.Time;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

// The main player's client path finding with its refusals and the request held while moving is forbidden; the
// interaction and crafting displays; the reactions to the player's synchronised attributes; the skill notices.
public sealed partial class HeroEntityBase
{
    /// <summary>
    /// How far a new path's end may lie from FindTarget and still count as the same goal: 0.4 away
    /// keeps the running path, 0.6 replaces it.
    /// </summary>
    private const float SamePathTarget = 0.5f;

    /// <summary>
    /// The one request waiting for a ban to lift, or null; a later one overwrites it.
    /// </summary>
    public NaveFindPathRecord? naveFindPathRecord;

    /// <summary>
    /// Finds a path for the main player and follows it. Refused while dead, with a key or the joystick held, during an
    /// interaction, or while moving or turning is forbidden (then an allowed request is held for later). A new request
    /// toward the running path's target keeps that path.
    /// </summary>
    public bool ClientNavFindPath(Vector3 target, float Maxdistance, Action<bool>? callback, bool isChanageFindPath, bool recordOnStateForbid,
        E_FindPathType findPathType)
    {
        var input = InputManager.Instance;
        if (!m_IsAlive)
        {
            return Refuse(callback, "非存活状态", M_eSubState.ToString());
        }

        if (input.isKeyDown)
        {
            return Refuse(callback, "有按键输入不能寻路");
        }

        if (input.isJoystickMove)
        {
            return Refuse(callback, "有摇杆输入不能寻路");
        }

        if (!CanFindPath())
        {
            return Refuse(callback, "当前状态不能寻路", M_eSubState.ToString());
        }

        if (ForbidMove || ForbidDir)
        {
            if (recordOnStateForbid && CheckNeedRecordNaveFindPath(findPathType))
            {
                // Auto-battle is put on cooldown while the request waits;
                // ResumeRecordClientNaveFindPath resets that cooldown.
                UnitBattle.Service?.CoolDown(1000);
                RecordClientNaveFindPath(target, Maxdistance, callback, isChanageFindPath, findPathType);
            }
            else
            {
                // A forbidden request that may not be held also drops the one held before it.
                ClearRecordClientNaveFindPath();
            }
            // The caller hears false even when the request was held, so its callback can be called
            // again once the request is resumed.
            callback?.Invoke(false);
            return false;
        }
        // Stored before the search, so the new arrival distance applies even when the search fails
        // or the running path is kept.
        MaxDistance = Maxdistance;
        if (isChanageFindPath)
        {
            var ground = GetGroundHeight(target.X, target.Z);
            // GetGroundHeight gives 0 for no hit, so only heights above 0 are taken: a hit at 12.5
            // sets Y to 12.5, while no hit, or ground at -3, leaves the target at the hero's own
            // height.
            target.Y = ground > 0 ? ground : currentPos.Y;
        }
        // An empty path counts as a failure, which also keeps corners[^1] below from throwing.
        if (!FindPathManager.Instance.FindPath(currentPos, target, Maxdistance, out var corners, 1.0f) || corners.Length == 0)
        {
            callback?.Invoke(false);
            return false;
        }
        // The path's own last corner, not the requested point, becomes the goal that arrival and
        // later requests are measured against.
        var last = corners[^1];
        if (Is_MainPlayer_FindingPath)
        {
            if (Vector3.Distance(last, FindTarget) <= SamePathTarget)
            {
                // The running path goes on untouched; the new callback is neither called nor
                // stored here.
                return true;
            }

            BreakFindPath();
        }
        FindTarget = last;
        // Already close enough: with MaxDistance 3 and the end 2 away, success is reported at once
        // and no way points are set.
        if (MaxDistance >= Vector3.Distance(currentPos, last))
        {
            callback?.Invoke(true);
            // Cleared before the break, so that BreakFindPath finds no stored callback.
            OnFindPathCallBack = null;
            BreakFindPath();
        }
        else
        {
            SetWayPointData(corners, callback, null);
        }
        // True means the request was accepted; arrival is reported separately.
        return true;
    }

    /// <summary>The height of the first solid hit straight down from 200 (the units' pick triggers pass); 0 when nothing is hit.</summary>
    private static float GetGroundHeight(float x, float z) =>
        Vexa.Engine.Physics.Raycast(new Vexa.Engine.Ray(new Vector3(x, 200f, z), -Vector3.UnitY), out var hit, float.PositiveInfinity,
            Vexa.Engine.Physics.DefaultRaycastLayers, Vexa.Engine.QueryTriggerInteraction.Ignore) ? hit.Point.Y : 0f;

    /// <summary>
    /// Logs the reason, answers the callback before returning, and returns false so that a caller
    /// can refuse in one statement.
    /// </summary>
    private static bool Refuse(Action<bool>? callback, params object?[] parts)
    {
        VexaDebug.LogError(parts);
        callback?.Invoke(false);
        return false;
    }

    public void RecordClientNaveFindPath(Vector3 target, float maxdistance, Action<bool>? callback, bool isChanageFindPath, E_FindPathType findPathType)
    {
        if (!IsMainPlayer)
        {
            return;
        }

        naveFindPathRecord ??= new NaveFindPathRecord();
        naveFindPathRecord.Init(target, maxdistance, callback, isChanageFindPath, findPathType);
    }

    /// <summary>Runs the held request once, with the cooldown of auto-battle reset.</summary>
    public void ResumeRecordClientNaveFindPath()
    {
        if (!IsMainPlayer || naveFindPathRecord is not { } record)
        {
            return;
        }

        UnitBattle.Service?.ResetCoolDown();
        // Emptied before the run, because OnBattleStateChange can call this twice for one change,
        // and the second call must find nothing. The request runs with recording off, so if a ban
        // still stands it is refused and not held again.
        naveFindPathRecord = null;
        ClientNavFindPath(record.Position, record.Maxdistance, record.Action, record.IsChanageFindPath, false, record.FindPathType);
    }

    public void ClearRecordClientNaveFindPath() => naveFindPathRecord = null;

    /// <summary>
    /// Requests of the four auto-battle kinds are not held.
    /// </summary>
    public bool CheckNeedRecordNaveFindPath(E_FindPathType findPathType) =>
        IsMainPlayer && findPathType is not (E_FindPathType.AutoBattle or E_FindPathType.AutoBattle_Spawner or E_FindPathType.AutoBattle_MonsterPoint
            or E_FindPathType.AutoBattle_Move2Pos);

    /// <summary>Arrived when a path is followed and the target is within the arrival distance.</summary>
    public override bool CheckClientMainPlayerFindingPath()
    {
        // FindTarget counts as unset within 0.00001 of NoneVector3, as EqualitySquared is compared
        // with the squared distance.
        if (!Is_MainPlayer_FindingPath || Vector3.DistanceSquared(FindTarget, NoneVector3) < EqualitySquared)
        {
            return false;
        }

        // The distance includes height, and a hero exactly MaxDistance away has arrived.
        if (Vector3.Distance(currentPos, FindTarget) > MaxDistance)
        {
            return false;
        }

        // Arrival also clears the follow-up target, so this check changes state when it returns
        // true.
        MainPlayer_Clear_FollowUp_Target();
        return true;
    }

    public bool CanFindPath() => M_eSubState is not (E_ULayerSubState.InterAction1 or E_ULayerSubState.InterAction2);

    // Interaction and crafting.

    public GameKeyCommand GetNextInterState() => curInterState == GameKeyCommand.InterAction1 ? GameKeyCommand.InterAction2 : GameKeyCommand.InterAction1;

    public void PlayInteractAnimation(InteractDataCell? row)
    {
        if (row is not null)
        {
            // The command is whichever interaction command curInterState does not hold, while the
            // animation is looked up under InterAction1 for both.
            ChangeState(GetNextInterState(), GetAnimParamByState(E_ULayerSubState.InterAction1, row.Action), false);
        }
    }

    public void PlayInteractProcessBar(ulong entityId, InteractDataCell? row)
    {
        if (row is { IsShowbar: false })
        {
            return;
        }

        // The event carries the end time in server milliseconds. A row with InterTime 3000 ends
        // three seconds from now; a missing row still shows a bar, ending 24 hours from now.
        GlobalEvent.InterEvent.Invoke(entityId, TimeUtils.ServerNowStampMilli + (row?.InterTime ?? 86400000));
    }

    public void OnBeginCreating(int job, string animation)
    {
        CreateJob = job;
        ChangeState(GetNextInterState(), GetAnimParamByState(E_ULayerSubState.InterAction1, animation), false);
    }

    public void OnEndCreating()
    {
        CreateJob = 0;
        ForceSetState(E_ULayerSubState.Idle, null);
    }

    public bool IsCreating() => CreateJob > 0;

    /// <summary>
    /// Only raises the stop event; CreateJob stays set until OnEndCreating clears it.
    /// </summary>
    public void BreakCreate() => GlobalEvent.OnStopCreate.Invoke(2);

    // Attributes.

    public override void InitRegisterAttribute()
    {
        base.InitRegisterAttribute();
        if (m_playerData is not { } data)
        {
            return;
        }

        m_Name = AttrData?.GetStrValue("Name") ?? string.Empty;
        data.RegisterAttribute("InteractID", OnAOIInteractIDChange);
        data.RegisterAttribute("Job", OnAOIJobChange);
        data.RegisterAttribute("RobotState", OnAOIRobotStateChange);
        if (!IsMainPlayer)
        {
            return;
        }

        // Level and scene flag are read before their handlers are registered, so the handlers
        // compare later changes with these values and the starting level plays no level-up effect.
        m_CurLevel = AttrData?.GetIntValue("PlayerLevel") ?? 0;
        GameManager.Instance.SetReportNewPlayerLog(true);
        data.RegisterAttribute("PlayerLevel", OnAOILevelChange);
        SceneFlag = AttrData?.GetULongValue("SceneFlag") ?? 0;
        data.RegisterAttribute("SceneFlag", OnAOISceneFlagChange);
        m_CurHp = AttrData?.GetLongValue("curHp") ?? 0;
        data.RegisterAttribute("WantTaskInfo", OnAOIWantTaskInfoChanage);
    }

    public override void UnRegisterAttribute()
    {
        if (m_playerData is { } data)
        {
            // Keep this list matched with InitRegisterAttribute; the last three are registered
            // only for the main player but removed without that check.
            data.UnRegisterAttribute("InteractID", OnAOIInteractIDChange);
            data.UnRegisterAttribute("Job", OnAOIJobChange);
            data.UnRegisterAttribute("RobotState", OnAOIRobotStateChange);
            data.UnRegisterAttribute("PlayerLevel", OnAOILevelChange);
            data.UnRegisterAttribute("SceneFlag", OnAOISceneFlagChange);
            data.UnRegisterAttribute("WantTaskInfo", OnAOIWantTaskInfoChanage);
        }
        base.UnRegisterAttribute();
    }

    /// <summary>The interaction ended (0) or began. Only the main player's own end releases the main player's interaction lock.</summary>
    public void OnAOIInteractIDChange(string key, object? value)
    {
        // The handlers here read the current value from AttrData by key and ignore the value
        // argument; missing data reads as 0.
        var interactId = AttrData?.GetULongValue(key) ?? 0;
        if (interactId == 0)
        {
            if (IsMainPlayer && GameManager.Instance.M_MainPlayerCtrlBase is PlayerCtrlGroup player)
            {
                player.SetInterLock(false);
            }

            ForceSetState(E_ULayerSubState.Idle, null);
            return;
        }
        // The attribute holds the partner's entity id, whose ConfigIndex finds the row. Without
        // that entity or row no animation starts and IsClientPrepareInter stays as it was.
        if (GameManager.Instance.GetEntityCtr(interactId) is { } target
            && LocalDataManager.Instance.GetInteractDataCell(target.M_Curr?.ConfigIndex ?? 0) is { } row)
        {
            PlayInteractAnimation(row);
            IsClientPrepareInter = false;
        }
    }

    public void OnAOIJobChange(string key, object? value)
    {
        var job = AttrData?.GetUIntValue(key) ?? 0;
        if (job == 0 || job == m_JobID)
        {
            return;
        }

        // Kept because JobChange overwrites m_JobID, and the advancement test below needs the old
        // job.
        var previous = m_JobID;
        JobChange(job);
        if (!IsMainPlayer)
        {
            return;
        }

        // The effect plays only for a step up from the row's base job: with BaseJob 1, a change
        // from 1 plays it and a change from 2 does not.
        if (LocalDataManager.Instance.GetJobDataCell((int)job) is { TransLevel: not 0 } row && row.BaseJob == (int)previous)
        {
            PlayLevelEffect("FX_UI_Com_ZhanZhi");
        }

        GlobalEvent.OnPlayerDataChange.Invoke("Job", job);
    }

    public void JobChange(uint job)
    {
        // The id is stored even when no row exists; the avatar then stays unchanged.
        m_JobID = job;
        if (LocalDataManager.Instance.GetJobDataCell((int)job) is { } row)
        {
            defaultAvatarID = row.AvatarID;
            RefreshAvatarID(row.AvatarID, true);
        }
    }

    public void OnAOIRobotStateChange(string key, object? value) => IsRobot = AttrData?.GetBoolValue(key) ?? false;

    public void OnAOILevelChange(string key, object? value)
    {
        var level = AttrData?.GetIntValue(key) ?? 0;
        // Only a rise is celebrated, once however many levels it spans. A drop is stored silently,
        // so 10 to 9 and back to 10 plays the effect on the way back.
        if (level > m_CurLevel)
        {
            PlayLevelEffect("Fx_role_up_common");
            var world = GameManager.Instance;
            world.SetAllNpcIsVisiable();
            world.CheckRingTaskGetInfo();
            world.ReportSDKLevelUp(m_Name, level);
        }

        m_CurLevel = level;
        GameManager.Instance.SetReportNewPlayerLog(true);
    }

    public void OnAOISceneFlagChange(string key, object? value)
    {
        var flag = AttrData?.GetULongValue(key) ?? 0;
        if (flag == SceneFlag)
        {
            return;
        }

        // The cast passes on the low 32 bits, so 4294967301 arrives as 5, while SceneFlag keeps
        // the full value for the next comparison.
        GameManager.Instance.ChangeSceneFlag(unchecked((uint)flag));
        SceneFlag = flag;
    }

    public void OnAOIWantTaskInfoChanage(string key, object? value)
    {
        ModuleManager.Instance.SendMessage(WantedModuleScript.Id, WantedModuleScript.InformWantedWindow, [2]);
        ModuleManager.Instance.SendMessage(TaskModuleScript.Id, TaskModuleScript.InformWantedWindow, [2]);
    }

    private void PlayLevelEffect(string effect)
    {
        var request = new Vexa.Client.Views.FxParam();
        request.Reset();
        request.InitWithLogic(effect, SkillEditor.HangPoint.Root);
        // With no listener attached the effect is dropped, not queued.
        ActionOnPlaySpecialEffects?.Invoke(request, "LevelUp", "Effects/Roles/Character/cm");
    }

    // Notices forwarded by the player controller.

    public void OnAllSkillNotice(AllSkillNotice notice)
    {
        if (m_playerData is not { } data)
        {
            return;
        }

        // The notice replaces the whole skill set, so skills it lacks disappear; if a SkillDBID
        // repeats, the last entry wins. Listeners are called last and see the finished map and
        // positions.
        data.skillListMap.Clear();
        foreach (var skill in notice.Skilllist)
        {
            data.skillListMap[skill.SkillDBID] = skill;
        }

        data.skillPosList.Clear();
        data.skillPosList.AddRange(notice.Skillposlist);
        data.ActionOnAllSkillNotice?.Invoke(notice);
    }

    public void OnAllSkillCDNotice(IList<CDData> list) => m_playerData?.ActionOnAllCDNotice?.Invoke(list);

    public void OnRoleAllCDListNtf(IList<CDData> list) => m_playerData?.ActionOnRoleAllCDListNtf?.Invoke(list);

    public void OnCDUpdateNotice(CDUpdateNotice notice)
    {
        // A notice without cooldown data is dropped, so listeners get a non-null info.
        if (notice.CDInfo is { } info)
        {
            m_playerData?.ActionOnCDUpdateNotice?.Invoke(info);
        }
    }

    public void OnSwitchSkillPosRet(SwitchSkillPosRet message) { }

    public void OnSwitchTalentRet(SwitchTalentRet message) { }
}
