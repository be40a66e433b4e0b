/*
 * Holds back a unit's skill presses that cannot be played at once and replays them later.
 * SendUserInput stamps a press with a runtime id, then UpdateHeldPress stores it as held or, while
 * the current stage is not yet created by the server, as parked. Only a held press is sent, and a
 * send starts the timer that withdraws it. Once the unit has no current cast,
 * TriggerExecuteCacheUserInput plays the main player's held press or falls back to the recorded
 * server input. The three caches are handed in by the constructor's caller, so their contents can
 * also change outside this class.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// The presses one unit holds back while a cast owns it: the held press (withdrawn with the server when it is not used
/// within half a second of its last send), the parked press for a stage the server has not confirmed yet, pre-inputs
/// into a running cast's open input, and which of them plays once the unit is free again.
/// </summary>
internal sealed class SkillHeldInputs
{
    private readonly SkillController _controller;
    private readonly SkillInputCache _held;
    private readonly SkillInputCache _parked;
    private readonly ServerInputCache _serverInput;
    private readonly PreSkillUseInputCancelReq _cancelRequest = new();
    private readonly DelayFunction _cancelHeldPress;
    /// <summary>
    /// Null until the timer name is first needed and again after Forget, which reads null as having
    /// no timer to cancel.
    /// </summary>
    private string? _delayCancelGroup;

    public SkillHeldInputs(SkillController controller, SkillInputCache held, SkillInputCache parked, ServerInputCache serverInput)
    {
        _controller = controller;
        _held = held;
        _parked = parked;
        _serverInput = serverInput;
        _cancelHeldPress = _ => CancelHeldPress();
    }

    /// <summary>
    /// Built once from the entity id, e.g. "delayCancel_42" for entity 42, then kept so that
    /// starting and cancelling use the same name. Forget drops it, so the next use reads the id
    /// afresh.
    /// </summary>
    private string DelayCancelGroup => _delayCancelGroup ??= string.Format(CultureInfo.InvariantCulture, "delayCancel_{0}", _controller.EntityId);

    public E_UseSkillResult CacheUserInput(SkillUseReq request, E_UseSkillType useType)
    {
        if (_controller.GetRunningUserInputSkill(request.SkillID) is { } input)
        {
            // The press carries the running cast's own id and false for sendUseSkill, so it goes
            // out as an input to that cast and not as a new use.
            SendUserInput(input.RuntimeID, request, E_UseSkillType.UsingSkill, false);
        }
        else if (_controller.GetRunningSkillID(request.SkillID) is { } running && _held.HasInputCache)
        {
            // The held id is reused only if it is not the running cast's own. With cast 5 running,
            // a press of the same skill held as 7 stays 7; one held as 5 gets a new id, and
            // UpdateHeldPress then withdraws 5.
            bool reuse = _held.SkillID == request.SkillID && _held.RuntimeID != running.RuntimeID;
            SendUserInput(reuse ? _held.RuntimeID : _controller.GetNextID(), request, useType, true);
        }
        else
        {
            CachePreUseSkill(request, useType);
        }
        return E_UseSkillResult.Succeed;
    }

    public E_UseSkillResult CachePreUseSkill(SkillUseReq request, E_UseSkillType useType)
    {
        // Pressing the held skill again keeps its id, so the new request overwrites the old one
        // without a withdrawal being sent.
        bool reuse = _held.HasInputCache && _held.SkillID == request.SkillID;
        SendUserInput(reuse ? _held.RuntimeID : _controller.GetNextID(), request, useType, true);
        return E_UseSkillResult.Succeed;
    }

    public void SendUserInput(ulong runtimeId, SkillUseReq request, E_UseSkillType useType, bool sendUseSkill)
    {
        // The id must be set before UpdateHeldPress, which compares it with the held one.
        request.RuntimeID = runtimeId;
        _controller.FormatSkillUseReq(request, false);
        // False means the press was parked: nothing is sent and no timer starts until
        // SendParkedPress brings it back through here.
        if (!UpdateHeldPress(request, useType, sendUseSkill))
        {
            return;
        }
        if (sendUseSkill)
        {
            if (_controller.CurSkillEntity is not null)
            {
                request.IsUseClientPos = false;
            }
            _controller.SendPreUseSkillReq(request);
        }
        else if (_controller.GetSkillRunningInput(runtimeId) is { } input)
        {
            SkillMsgUtils.SendPreSkillUseInput(runtimeId, request, input.EffectID);
        }
        else
        {
            // A pre-input whose window has closed is not sent: it stays held, with no timer, until a cancel or a reply.
            return;
        }
        StartDelayCancel();
    }

    /// <summary>
    /// Returns true if the press is now held and may be sent, false if it was parked. Without a
    /// current cast or stage it is held.
    /// </summary>
    public bool UpdateHeldPress(SkillUseReq request, E_UseSkillType useType, bool sendUseSkill)
    {
        if (_controller.CurSkillEntity?.CurSkillStage is { ServerCreateStage: false })
        {
            _parked.UpdateInputCache(request, useType, sendUseSkill);
            return false;
        }
        // A press under another id is withdrawn first, while the cache still has the old ids to
        // send.
        if (_held.HasInputCache && _held.RuntimeID != request.RuntimeID)
        {
            CancelHeldPress();
        }
        _held.UpdateInputCache(request, useType, sendUseSkill);
        return true;
    }

    public E_UseSkillResult PrePlayUserInput(SkillEntity? cast, SkillUseReq request, float argument)
    {
        if (cast is null)
        {
            return E_UseSkillResult.User_Input_Not_Open;
        }
        request.RuntimeID = cast.RuntimeID;
        if (cast.GetUserInput() is not { } input)
        {
            return E_UseSkillResult.User_Input_Not_Open;
        }
        if (!SkillController.IsPrePlayClientSkill)
        {
            SkillMsgUtils.SendPreSkillUseInput(cast.RuntimeID, request, input.EffectID);
            return E_UseSkillResult.Succeed;
        }
        // Succeed sends the input and plays it; DealyInvokeSkill skips the send here but still
        // goes on to the trigger; any other result is sent, yet returned without playing on the
        // client.
        var result = cast.CheckCanPreTriggerUserInput(request, E_BlackBoardNodeState.ClientUsed);
        if (result != E_UseSkillResult.DealyInvokeSkill)
        {
            SkillMsgUtils.SendPreSkillUseInput(cast.RuntimeID, request, input.EffectID);
            if (result != E_UseSkillResult.Succeed)
            {
                return result;
            }
        }
        cast.UpdateSkillReqRot(request);
        cast.OnTriggerUserInput(request, true, E_BlackBoardNodeState.ClientUsed, argument);
        return E_UseSkillResult.Succeed;
    }

    public void StartDelayCancel()
    {
        DelayInvoker.CancelInvoke(DelayCancelGroup);
        DelayInvoker.DelayInvoke(DelayCancelGroup, SkillController.CancelUserInputDelay, _cancelHeldPress);
    }

    public void StopDelayCancel() => DelayInvoker.CancelInvoke(DelayCancelGroup);

    /// <summary>Forgets the parked and held presses and any withdrawal still waiting, which would reach the unit's next life.</summary>
    public void Forget()
    {
        if (_delayCancelGroup is { } group)
        {
            DelayInvoker.CancelInvoke(group);
            _delayCancelGroup = null;
        }
        _held.Reset();
        _parked.Reset();
    }

    public void CancelHeldPress()
    {
        if (!_held.HasInputCache)
        {
            return;
        }
        VexaDebug.LogTag(LogTagEnum.Skill, _controller.TagFlag, " cancel held input, runtimeID ", _held.RuntimeID);
        // Sent before the cleanup, because the reset empties the ids it needs.
        SendCancel(_held.RuntimeID, _held.SkillID);
        CleanHeldPress();
    }

    /// <summary>
    /// One request object is refilled for each withdrawal, so its ids hold only until the next
    /// call.
    /// </summary>
    public void SendCancel(ulong runtimeId, int skillId)
    {
        _cancelRequest.RuntimeID = runtimeId;
        _cancelRequest.SkillID = skillId;
        SkillUseRequests.Send(_cancelRequest);
    }

    public void CleanHeldPress()
    {
        StopDelayCancel();
        _held.Reset();
    }

    /// <summary>Sends the parked press; it is taken out first, so a stage still unconfirmed parks it again rather than losing it.</summary>
    public void SendParkedPress()
    {
        // The fields are copied out because the reset comes before the send, which may park the
        // press again.
        var request = _parked.SkillUseReq;
        var runtimeId = _parked.RuntimeID;
        var useType = _parked.UseSkillType;
        var sendUseSkill = _parked.SendUseSkill;
        _parked.Reset();
        if (request is not null)
        {
            SendUserInput(runtimeId, request, useType, sendUseSkill);
        }
    }

    public void TriggerParkedPress()
    {
        if (_parked.HasInputCache)
        {
            SendParkedPress();
        }
    }

    public void TriggerExecuteCacheUserInput(double enterStageTime)
    {
        if (_controller.CurSkillEntity is not null)
        {
            return;
        }
        // A unit without data or other than the main player only plays server input. A main player
        // forbidden to attack plays nothing, and the held press stays where it is.
        if (_controller.Data is not { isMainPlayer: true } data)
        {
            TriggerServerInput();
        }
        else if (!data.IsForbidAttack)
        {
            TriggerMainPlayerUserInput(enterStageTime);
        }
    }

    public void TriggerMainPlayerUserInput(double enterStageTime)
    {
        if (!SkillController.IsPrePlayClientSkill || !_held.HasInputCache)
        {
            TriggerServerInput();
            return;
        }
        var request = _held.SkillUseReq!;
        var runtimeId = _held.RuntimeID;
        var useType = _held.UseSkillType;
        _controller.FormatSkillUseReq(request, false);
        var input = _controller.GetRunningUserInputSkill(request.SkillID);
        // Cleared before playing, which also stops the timer so that the press being used is not
        // withdrawn; the values needed were copied above.
        CleanHeldPress();
        if (input is not null)
        {
            // The press plays only into the cast whose id it was held under. If it was held as 7
            // and the open input belongs to cast 5, it is dropped.
            if (input.GetUserInput() is { } open && runtimeId == input.RuntimeID && _controller.CheckCanTrigglePreUserInput(input.RuntimeID, open))
            {
                input.ExecuteUserInput(true, E_BlackBoardNodeState.ClientUsed, null, SkillController.NoArgument);
            }
        }
        else if (_controller.GetSkillContainer(request.SkillID) is { } slot)
        {
            // The stage time loses its fraction, e.g. 16.7 becomes 16.
            _controller.UseSkill(slot, request, useType, (int)enterStageTime, SkillController.NoArgument);
        }
    }

    public void TriggerServerInput()
    {
        // Runtime id 0 means no input is recorded. If its cast is not running, the input is kept
        // for a later call and not reset.
        if (_serverInput.RuntimeID == 0 || _controller.GetRunningSkill(_serverInput.RuntimeID) is not { } cast)
        {
            return;
        }
        cast.ExecuteServerUserInput(_serverInput, E_BlackBoardNodeState.ServerUsed, null);
        _serverInput.Reset();
    }
}
