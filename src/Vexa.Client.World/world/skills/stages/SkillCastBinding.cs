using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// Connects a cast's stage timeline to its unit's controller: its clips and effects go out through the controller's
/// callbacks, and the end of its stages ends the cast in the controller.
/// </summary>
public static class SkillCastBinding
{
    /// <summary>Gives the cast its stages from the skill's document and binds them; false while the document is not at hand.</summary>
    public static bool Bind(SkillEntity cast, SkillController controller)
    {
        if (cast.Run is not null)
        {
            return true;
        }

        if (!cast.BindRun(SkillTimeLines.Of(cast.SkillID), controller.Data?.M_EntityID ?? 0) || cast.Run is not { } run)
        {
            return false;
        }

        run.ActionOnPlayAnim = controller.OnActionPlayAnim;
        run.ActionOnPlayFx = controller.OnActionPlayFx;
        run.ActionOnStopFx = controller.OnActionStopFx;
        run.ActionOnPlayAudio = controller.OnActionPlayAudio;
        run.ActionOnStopAudio = controller.OnActionStopAudio;
        run.ActionOnPlayCameraShake = controller.OnActionPlayCameraShake;
        run.ActionOnRefreshStates = controller.OnActionRefreshStates;
        run.FuncOnTryPlayClientEffect = controller.TryPlayClientEffect;
        run.FuncOnTryPlayServerEffect = (type, runtimeId, effect, node, board, recoverTime) => controller.OnFuncTryPlayServerEffect(type, runtimeId, effect, node, board, recoverTime);
        run.FuncOnTryStopEffect = controller.TryStopEffect;
        cast.FuncOnSkillTrySetActiveSkill = controller.TrySetActiveSkill;
        cast.ActionOnServerCreateStage = controller.OnActionServerCreateStage;
        run.ActionOnSkillExit = exitType => OnRunExit(cast, exitType);
        run.FuncIsOwnerMoving = () => controller.Data?.M_Is_Moveing ?? false;
        return true;
    }

    // The stages ran out or broke off: the cast ends (a server end lets the stages play out).
    private static void OnRunExit(SkillEntity cast, E_SkillExitType exitType)
    {
        if (exitType != E_SkillExitType.ServerDefault)
        {
            cast.OnExit(exitType);
        }
    }
}
