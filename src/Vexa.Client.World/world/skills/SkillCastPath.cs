/*
 * Turns one skill press into an outcome in two steps: a check that changes nothing here and yields
 * a verdict, then a switch that acts on it. A verdict can start a new cast, feed an open user
 * input of a running cast, hold the press, or send a bare request. A new cast has its request
 * stamped and sent first, and runs locally only when client prediction is on. Running casts and
 * the active one are read through the controller, and the request object is filled in place along
 * the way.
 */
using Google.Protobuf;
using ProtoMsg;
using SkillEditor;
using VexaProject.Game.Skill;
using VexaProjectDef;
using Vexa.Client.World;

namespace Vexa.Client.Skills;

/// <summary>
/// The road of one unit's press to a cast: checked against its slot and the running casts, it becomes a new cast
/// (started at once when the client predicts), a held press, a pre-input or a plain request; with the requests sent
/// and the client's ways of breaking a cast.
/// </summary>
internal sealed class SkillCastPath(SkillController controller, SkillInputCache held)
{
    /// <summary>
    /// Only the new-cast branch uses enterStageTime, and only the immediate-input branch passes
    /// argument on; the other input branches pass NoArgument. Verdicts without a case go back to
    /// the caller unchanged.
    /// </summary>
    public E_UseSkillResult UseSkill(SkillContainer slot, SkillUseReq request, E_UseSkillType useType, int enterStageTime, float argument)
    {
        if (useType == E_UseSkillType.None)
        {
            return E_UseSkillResult.Failed;
        }
        var result = controller.CheckCanUseSkill(slot, request.SkillID, useType);
        switch (result)
        {
            // Input_At_Forbid also starts a new cast: the open input can't take the press, but the
            // slot has no cooldown left.
            case E_UseSkillResult.Succeed or E_UseSkillResult.Input_At_Forbid:
                return controller.UseNewSkill(slot.CurSkillInfo, request, enterStageTime);
            case E_UseSkillResult.CD_Will_Running:
                return E_UseSkillResult.CD_Not_Enough;
            case E_UseSkillResult.Run_User_Input_On_No_Active:
                return controller.PrePlayUserInput(controller.GetRunningUserInputSkill(request.SkillID), request, SkillController.NoArgument);
            case E_UseSkillResult.Run_User_Immediate_Input:
                return controller.PrePlayUserInput(controller.GetRunningUserInputSkill(request.SkillID), request, argument);
            case E_UseSkillResult.Break_Active_Run_User_input:
                // The active cast is marked before the input plays, because this verdict means
                // another cast's input outranks it.
                controller.CurSkillEntity?.SetBreakActiveTag();
                return controller.PrePlayUserInput(controller.GetRunningUserInputSkill(request.SkillID), request, SkillController.NoArgument);
            // Must stay above the next case: a press of the skill already held returns here and
            // leaves the held request as it is.
            case E_UseSkillResult.Input_At_StageEnd when held.HasInputCache && held.SkillID == request.SkillID:
                return E_UseSkillResult.Input_At_StageEnd;
            case E_UseSkillResult.Input_At_StageEnd or E_UseSkillResult.Cache_User_Input:
                return controller.CacheUserInput(request, useType);
            case E_UseSkillResult.Send_Use_Skill:
                // A pet's skill is the server's to run: sent without an id of the client's.
                request.RuntimeID = 0;
                // This path skips FormatSkillUseReq, so position and attack speed go out as the
                // caller set them; only the time is stamped.
                SendPreUseSkillReq(request);
                return E_UseSkillResult.Succeed;
            default:
                return result;
        }
    }

    public E_UseSkillResult CheckCanUseSkill(SkillContainer slot, int skillId, E_UseSkillType useType)
    {
        var own = slot.CheckCanUseSkill(skillId, useType);
        // ExecuteEffect passes even when the slot refuses, since it acts on a cast already
        // running.
        if (useType != E_UseSkillType.ExecuteEffect && own != E_UseSkillResult.Succeed)
        {
            return own;
        }
        if (slot.CurSkillInfo?.cfg is { SkillTag: SkillTag.PetSkill })
        {
            return E_UseSkillResult.Send_Use_Skill;
        }
        var running = controller.GetRunningSkillID(skillId);
        var active = controller.CurSkillEntity;
        var input = controller.GetRunningUserInputSkill(skillId);
        // Past this point an ExecuteEffect press has both a running cast and an open input.
        if ((running is null || input is null) && useType == E_UseSkillType.ExecuteEffect)
        {
            return E_UseSkillResult.No_Skill_Effect;
        }
        if (input is not null)
        {
            if (!input.CheckIsInNetSafeAreaUserInput())
            {
                return slot.leastCD > 0 ? E_UseSkillResult.CD_Not_Enough : E_UseSkillResult.Input_At_Forbid;
            }
            if (input.IsAtEndOfStage())
            {
                return E_UseSkillResult.Input_At_StageEnd;
            }
        }
        // With no input to feed, the press waits behind an active cast, or starts freely when
        // there is none.
        if (running is null || input is null)
        {
            return active is not null ? E_UseSkillResult.Cache_User_Input : E_UseSkillResult.Succeed;
        }
        if (active is null)
        {
            return E_UseSkillResult.Run_User_Input_On_No_Active;
        }
        if (input.RuntimeID == active.RuntimeID)
        {
            return input.CheckIsPrepareUserInput() ? E_UseSkillResult.Cache_User_Input : E_UseSkillResult.Run_User_Immediate_Input;
        }
        // Only a strictly higher priority breaks the active cast: 5 against 3 breaks it, 5 against
        // 5 is cached.
        return input.Priority > active.Priority ? E_UseSkillResult.Break_Active_Run_User_input : E_UseSkillResult.Cache_User_Input;
    }

    public E_UseSkillResult UseNewSkill(SkillInfo? skill, SkillUseReq request, int enterStageTime)
    {
        // An id still used by a running cast is replaced, so two running casts don't share one.
        bool useNewId = request.RuntimeID == 0 || controller.HasRunningSkill(request.RuntimeID);
        FormatSkillUseReq(request, useNewId);
        // Sent before the prediction test, so the request goes out whether or not a local cast
        // follows.
        SendPreUseSkillReq(request);
        if (!SkillController.IsPrePlayClientSkill)
        {
            return E_UseSkillResult.Succeed;
        }
        var cast = controller.CreateSkillEntity(skill, request.RuntimeID);
        controller.SetRunningSkill(cast);
        cast.ClientUseSkill(request, enterStageTime);
        controller.ActionOnStartSkillStage?.Invoke(cast);
        return E_UseSkillResult.Succeed;
    }

    public void FormatSkillUseReq(SkillUseReq request, bool useNewId)
    {
        // A negative stamp becomes 0 first, as it has no valid unsigned value.
        request.RunTime = (ulong)Math.Max(0, GameManager.Instance.GetServerTimeStamp());
        request.CAttackSpeed = controller.Data?.CurAttackSpeed ?? 0;
        if (controller.Data?.myOwnerNtt is { } unit)
        {
            // The unit's protocol vector is reused; the request may be held, so it takes a copy.
            request.Pos = unit.PbPosition().Clone();
        }
        if (useNewId)
        {
            request.RuntimeID = controller.GetNextID();
        }
    }

    public void SendPreUseSkillReq(SkillUseReq request)
    {
        // Stamped again at sending, because a held request may have been formatted earlier.
        request.RunTime = (ulong)Math.Max(0, GameManager.Instance.GetServerTimeStamp());
        var data = controller.Data;
        // The partner form needs both the Partner type and a PartnerCtrlGroup; anything else, null
        // data included, uses the plain form.
        IMessage message = data is { EntityType: E_EntityType.Partner } && data.myOwnerNttGroup is PartnerCtrlGroup partner
            ? new PartnerSkillUseReq { Index = partner.GetCfgId(), Msg = request }
            : new PreSkillUseReq { Msg = request };
        SkillUseRequests.Send(message);
    }

    public void BreakSkillEntity(SkillEntity? cast, E_ClientSkillEndType endType)
    {
        if (cast is null)
        {
            return;
        }
        switch (endType)
        {
            case E_ClientSkillEndType.ServerDefault:
                cast.OnExit(E_SkillExitType.ServerDefault);
                break;
            case E_ClientSkillEndType.ServerBreak:
                cast.OnExit(E_SkillExitType.ServerBreakSkill);
                break;
            // Only marks the cast; unlike the exit cases, OnExit is not called here.
            case E_ClientSkillEndType.UseSkill:
                cast.SetBreakActiveTag();
                break;
            case E_ClientSkillEndType.ClientQuit:
                cast.OnExit(E_SkillExitType.ClientBreakSkill);
                controller.SendSkillQuit(cast);
                break;
            case E_ClientSkillEndType.Reset or E_ClientSkillEndType.CommonBreakSkill:
                cast.OnExit(E_SkillExitType.Reset);
                break;
            default:
                cast.OnBreakStage();
                break;
        }
    }

    public bool CheckCanAutoBattleUseSkill(SkillContainer slot)
    {
        if (slot.IsAutoBattleCD)
        {
            return false;
        }
        // A cached verdict counts only for a Normal slot whose skill has a running user input.
        // Verdicts that would feed the active cast's input or break it give false.
        return CheckCanUseSkill(slot, slot.CurSkillId, E_UseSkillType.UsingSkill) switch
        {
            E_UseSkillResult.Succeed or E_UseSkillResult.Run_User_Input_On_No_Active => true,
            E_UseSkillResult.Cache_User_Input => slot.curSkillType == E_SkillSetType.Normal && controller.HasRunningSkillUserInput(slot.CurSkillId),
            _ => false,
        };
    }
}
