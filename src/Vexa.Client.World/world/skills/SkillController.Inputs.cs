using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// Presses held back while a cast owns the unit: the client cache (cancelled with the server when it is not used
/// within half a second of its last send), the wait-send cache for a press during a stage the server has not yet
/// confirmed, pre-inputs into a running cast's open input, the server's answers to them, and the joystick's say.
/// </summary>
public partial class SkillController
{
    /// <summary>Seconds of game time a held press waits to be used before it is cancelled with the server.</summary>
    public const float CancelUserInputDelay = 0.5f;

    /// <summary>The player's held-back use request.</summary>
    public readonly SkillInputCache _clientInputCache = new();

    /// <summary>A press made while the active cast's stage is the client's own, sent once the server confirms a stage.</summary>
    public readonly SkillInputCache _waitSendInputCache = new();

    /// <summary>A server user-input value waiting for the cast to take it.</summary>
    public readonly ServerInputCache serverInputCache = new();

    public readonly ServerPreSkillUseInputResult serverPreSkillUseInputResult = new();

    /// <summary>
    /// Holds a press back while another cast owns the unit: into the open input of a running cast of the skill it goes
    /// as a pre-input at once; otherwise it is sent as a use request under the held press's id or a new one.
    /// </summary>
    public E_UseSkillResult CacheUserInput(SkillUseReq request, E_UseSkillType useType) => _inputs.CacheUserInput(request, useType);

    public E_UseSkillResult CachePreUseSkill(SkillUseReq request, E_UseSkillType useType) => _inputs.CachePreUseSkill(request, useType);

    /// <summary>Sends a held press (or parks it in the wait-send cache) and starts the cancel timer.</summary>
    public void SendUserInput(ulong runtimeId, SkillUseReq request, E_UseSkillType useType, bool sendUseSkill) =>
        _inputs.SendUserInput(runtimeId, request, useType, sendUseSkill);

    /// <summary>
    /// False when the press waits for the server to confirm the active cast's stage. Otherwise it becomes the held
    /// press; one held for another runtime id is cancelled with the server first.
    /// </summary>
    public bool UpdateClientInputCache(SkillUseReq request, E_UseSkillType useType, bool sendUseSkill) =>
        _inputs.UpdateHeldPress(request, useType, sendUseSkill);

    /// <summary>The open user-input effect of the running cast under that runtime id, or none.</summary>
    public I_EffectParam? GetSkillRunningInput(ulong runtimeId) => GetRunningSkill(runtimeId)?.GetUserInput();

    /// <summary>
    /// A press into a running cast's open input. It is sent to the server as a pre-input of that cast and, when the
    /// client predicts and the cast may take it now, played on the client too; a charge let go too early is played
    /// (and sent) only once it reaches its least charge.
    /// </summary>
    public E_UseSkillResult PrePlayUserInput(SkillEntity? cast, SkillUseReq request, float argument) => _inputs.PrePlayUserInput(cast, request, argument);

    public void StartDelayCancelUserInput() => _inputs.StartDelayCancel();

    public void StopDelayCancelUserInput() => _inputs.StopDelayCancel();

    private void ForgetInputs()
    {
        _inputs.Forget();
        serverInputCache.Reset();
        serverPreSkillUseInputResult.Reset();
        _joyStick.Forget();
    }

    /// <summary>Withdraws the held press with the server and forgets it.</summary>
    public void CancelUserInputReq() => _inputs.CancelHeldPress();

    public void sendPreSkillUseInputCancelReq(ulong runtimeId, int skillId) => _inputs.SendCancel(runtimeId, skillId);

    public void CleanCacheUserInput() => _inputs.CleanHeldPress();

    public void CleanWaitSendInputCache() => _waitSendInputCache.Reset();

    /// <summary>Sends the parked press; it is taken out first, so a stage still unconfirmed parks it again rather than losing it.</summary>
    public void SendWaitSendInputCache() => _inputs.SendParkedPress();

    public void TriggerWaitSendInputCache() => _inputs.TriggerParkedPress();

    /// <summary>The server reported running a stage of a cast: the last confirmed cast's sends the parked press.</summary>
    public void OnActionServerCreateStage(SkillEntity cast, SkillStage stage)
    {
        if (cast == curServerSkillEntity)
        {
            TriggerWaitSendInputCache();
        }
    }

    /// <summary>
    /// No cast is active any more: the main player's held press plays when the unit may attack; another unit plays
    /// the server's held input.
    /// </summary>
    public void TriggerExecuteCacheUserInput(double enterStageTime) => _inputs.TriggerExecuteCacheUserInput(enterStageTime);

    /// <summary>
    /// The held press plays: into the open input it was meant for once the server said yes to it, else as a new cast
    /// entering its stage at that time. Without a held press (or prediction) the server's held input plays.
    /// </summary>
    public void TriggerMainPlayerUserInput(double enterStageTime) => _inputs.TriggerMainPlayerUserInput(enterStageTime);

    /// <summary>The server's held input value plays into its cast, and is forgotten.</summary>
    public void TriggerServerInput() => _inputs.TriggerServerInput();

    /// <summary>A cast's input window opened: the other casts of its slot close theirs, and the world is told.</summary>
    public void TriggerUserInputStart(SkillEntity triggerCast, I_EffectParam effect)
    {
        foreach (var cast in skillEntities)
        {
            if (cast != triggerCast && cast.skillContainer is not null && cast.skillContainer == triggerCast.skillContainer)
            {
                cast.MarkUserInputClose();
            }
        }
        GameManager.Instance.TriggerEvent(TriggerEventType.StartUserInput, null);
    }

    /// <summary>The server's answer to a pre-input, kept only for the open input it names.</summary>
    public virtual void OnPreSkillUseInputRet(PreSkillUseInputRet reply)
    {
        if (GetReplyCast(reply, reply.RuntimeID) is { } cast && cast.CheckIsOpenEffectInput(reply.EffectID))
        {
            serverPreSkillUseInputResult.UpdateData(reply);
        }
    }

    public bool CheckCanTrigglePreUserInput(ulong runtimeId, I_EffectParam inputEffect) =>
        serverPreSkillUseInputResult.CheckUserInputResult(runtimeId, inputEffect);

    /// <summary>
    /// The stick moved: turned well away from the held press's aim it withdraws that press, it marks the casts' inputs
    /// invalid while it is held (valid again once let go), and it may end the fast-move buff.
    /// </summary>
    public void OnClientJoyStickChange(System.Numerics.Vector3 target) => _joyStick.OnChange(target);

    /// <summary>
    /// Marks every cast's input valid or not; marking it invalid withdraws a held press whose cast lets its input be
    /// marked so.
    /// </summary>
    public void MarkUserInputIsValid(bool valid) => _joyStick.MarkUserInputIsValid(valid);

    /// <summary>Asks the server to switch the fast-move buff off; only the open-world maps have it.</summary>
    public void JoyStickCancleBuff() => _joyStick.CancelSpeedBuff();

    /// <summary>The stick points more than 30 degrees away from the held press's aim, to either side.</summary>
    public bool CheckJoyStickCanCancelUseSkill() => _joyStick.CanCancelHeldPress();

    /// <summary>Whether a running buff is the one that joystick movement cancels ("Task_FastFast").</summary>
    public bool CheckJoyStickCancleBuff() => _joyStick.HasCancelledBuff();

    public SkillInputCache? GetUserInputCache() => _clientInputCache.HasInputCache ? _clientInputCache : null;

    public bool HasRuntimeIDUserInputCache(ulong runtimeId) => _clientInputCache.HasInputCache && _clientInputCache.RuntimeID == runtimeId;
}
