using Vexa.Client.World;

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

        run.ActionOnPlayAnim = (_, anim, isFrameStart) =>
        {
            if (isFrameStart)
            {
                controller.CurSkillAnimState = E_ULayerSubState.Skill;
                controller.ActionOnSkillPlayAnim?.Invoke(E_ULayerSubState.Skill, anim);
            }
        };
        run.ActionOnPlayFx = fx => controller.ActionOnSkillPlayFx?.Invoke(fx);
        run.ActionOnStopFx = fx => controller.ActionOnSkillStopFx?.Invoke(fx);
        run.FuncOnTryPlayClientEffect = (_, runtimeId, effect, board, _, _, _, recoverTime, isRecover) =>
            controller.PlayClientEffect(runtimeId, effect, board, recoverTime, isRecover);
        run.FuncOnTryPlayServerEffect = (_, runtimeId, effect, _, board, recoverTime) => controller.TryPlayServerEffect(runtimeId, effect, board, recoverTime);
        run.FuncOnTryStopEffect = (_, _, effect, board, builder, owner) =>
        {
            controller.ActionOnSkillStopEffect?.Invoke(effect, board, builder, owner);
            return true;
        };
        run.ActionOnSkillExit = exitType => OnRunExit(cast, controller, exitType);
        return true;
    }

    // The stages ran out or broke off: the cast ends in the controller (a server end lets the stages play out).
    private static void OnRunExit(SkillEntity cast, SkillController controller, E_SkillExitType exitType)
    {
        if (exitType == E_SkillExitType.ServerDefault || cast.readyRelease)
        {
            return;
        }

        cast.ExitType = exitType;
        cast.readyRelease = true;
        if (controller.CurSkillEntity == cast)
        {
            controller.EndCurSkill(exitType);
        }
        else
        {
            controller.skillEntities.Remove(cast);
        }

        cast.Release();
    }
}
