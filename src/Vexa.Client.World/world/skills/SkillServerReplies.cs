using ProtoMsg;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// The server's replies about one unit's casts: a confirmed cast is adopted or made and an ended one ends by why, a
/// stage result or a run's changed values reach the run they name (the casts here, the server-driven runs through
/// theirs), and a reply naming a run the unit does not hold is dropped.
/// </summary>
internal sealed class SkillServerReplies(SkillController controller, SkillServerRuns runs)
{
    // The skills a unit without slots was told to cast, one per skill id, kept until the unit lets go of its skills.
    private readonly Dictionary<int, SkillInfo> _slotlessSkills = [];

    public void OnServerUseSkill(SkillUseRet reply)
    {
        controller.CleanCacheUserInput();
        if (controller.CurSkillEntity is { } active && active.RuntimeID != reply.RuntimeID)
        {
            if (active.SkillID == reply.SkillID && active.IsClientPredict)
            {
                controller.BreakSkillEntity(active, E_ClientSkillEndType.ClientQuit);
            }
            controller.CurSkillEntity = null;
        }

        var slot = controller.Slots?.GetSkillUnit(reply.SkillID);
        // A unit without slots (a monster) casts what the server names.
        var skillInfo = slot?.ServerUseSkill(reply) ?? ServerSkillInfo(reply.SkillID);
        var cast = controller.GetRunningSkill(reply.RuntimeID) ?? controller.CreateSkillEntity(skillInfo, reply.RuntimeID);
        controller.SetRunningSkill(cast);
        controller.curServerSkillEntity = cast;
        cast.ServerUseSkill(reply);
        if (slot is not null)
        {
            controller.ActionOnSkillUnitUseSkill?.Invoke(slot);
        }
    }

    public void OnServerEndSkill(SkillEndRet reply)
    {
        if (controller.HasRuntimeIDUserInputCache(reply.RuntimeID))
        {
            controller.CleanCacheUserInput();
        }
        if (controller.GetRunningSkill(reply.RuntimeID) is not { } cast)
        {
            return;
        }
        if (cast == controller.curServerSkillEntity)
        {
            controller.curServerSkillEntity = null;
        }
        var activeBefore = controller.CurSkillEntity;
        switch (reply.EndType)
        {
            case SKillEndType.Default or SKillEndType.Outtime:
                cast.OnExit(E_SkillExitType.ServerDefault);
                break;
            case SKillEndType.ReStart:
                return;
            case SKillEndType.CantActive:
                break;
            case SKillEndType.SameSkill:
                if (controller.HasRuntimeIDUserInputCache(reply.RuntimeID))
                {
                    controller.CleanCacheUserInput();
                }
                break;
            case >= SKillEndType.NoRunLine:
                break;
            default:
                cast.OnExit(E_SkillExitType.ServerBreakSkill);
                break;
        }
        if (activeBefore is null || activeBefore == cast)
        {
            controller.TriggerWaitSendInputCache();
        }
    }

    public void OnServerRunStage(RunStageRet reply)
    {
        switch (reply.RuntimeType)
        {
            case RuntimeEnumType.ActiveSkill:
                controller.GetRunningSkill(reply.RuntimeID)?.OnServerRunStage(reply);
                break;
            default:
                runs.OnRunStage(reply);
                break;
        }
    }

    public void OnSkillRuntimeSync(RuntimeSyncRet reply)
    {
        switch (reply.RuntimeType)
        {
            case RuntimeEnumType.ActiveSkill:
                controller.GetRunningSkill(reply.RuntimeID)?.OnRuntimeSyncRet(reply);
                break;
            default:
                runs.OnRuntimeSync(reply);
                break;
        }
    }

    // The skill a server-created cast of a unit without that slot runs, from the skill's document.
    private SkillInfo ServerSkillInfo(int skillId)
    {
        if (!_slotlessSkills.TryGetValue(skillId, out var skill))
        {
            skill = EntityFactory.InstanceEntity<SkillInfo>();
            skill.Create(skillId, controller.Data);
            _slotlessSkills[skillId] = skill;
        }
        return skill;
    }

    /// <summary>Gives back the skills made for casts of a unit without slots.</summary>
    public void Release()
    {
        foreach (var skill in _slotlessSkills.Values)
        {
            EntityFactory.ReleaseEntity(skill);
        }
        _slotlessSkills.Clear();
    }
}
