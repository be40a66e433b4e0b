using System.Globalization;
using SGF;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// What a unit's skill runs ask of it: client and server effects routed by the run's kind and the effect's, effect
/// stops, the skill animation with its moving and standing alternatives, and the relays of effects, sounds, camera
/// shakes, rotation, charge and battle states to the handlers the unit, its view and scripts bind.
/// </summary>
public partial class SkillController
{
    /// <summary>Milliseconds a server user-input value may come late and still turn the unit.</summary>
    public const int MaxUserInputRecoverTime = 500;

    /// <summary>The skill animation shown now, or none.</summary>
    public AnimParam? CurAnimParam => _animation.Current;

    /// <summary>The active cast's current stage, or none.</summary>
    public SkillStage? GetActiveStage() => CurSkillEntity?.CurSkillStage;

    public bool CheckIsMoveBreakAnimation() => CurSkillEntity is null;

    /// <summary>A run's effect on the client, by the run's kind; a cast's own input and no-show kinds stay with the runtime.</summary>
    public bool TryPlayClientEffect(E_StageType stageType, ulong runtimeId, I_EffectParam effect, BaseBlackBoard blackBoard, bool isFrameStart,
        ulong builderId, ulong ownerEntityId, int stageRecoverTime, bool isRecover) =>
        _effects.TryPlayClientEffect(stageType, runtimeId, effect, blackBoard, isFrameStart, builderId, ownerEntityId, stageRecoverTime, isRecover);

    /// <summary>The same for buffs, bullets and passives, which have no stage recovery.</summary>
    public bool StageTryPlayClientEffect(E_StageType stageType, ulong runtimeId, I_EffectParam effect, BaseBlackBoard blackBoard, bool isFrameStart,
        ulong builderId, ulong ownerEntityId) =>
        TryPlayClientEffect(stageType, runtimeId, effect, blackBoard, isFrameStart, builderId, ownerEntityId, 0, false);

    /// <summary>Stops a cast's effect on the unit; its input kinds belong to the cast.</summary>
    public bool TryStopEffect(E_StageType stageType, ulong runtimeId, I_EffectParam effect, BaseBlackBoard blackBoard, ulong builderId, ulong ownerEntityId) =>
        _effects.TryStopEffect(stageType, runtimeId, effect, blackBoard, builderId, ownerEntityId);

    /// <summary>
    /// A server result of a run's effect. A user input waits while the client has not met it yet or while its cast
    /// may not take over the active one; the no-show kinds of a cast answer false.
    /// </summary>
    public bool OnFuncTryPlayServerEffect(E_StageType stageType, ulong runtimeId, I_EffectParam effect, object? serverNode, BaseBlackBoard blackBoard, int effectRecoverTime) =>
        _effects.TryPlayServerEffect(stageType, runtimeId, effect, serverNode, blackBoard, effectRecoverTime);

    public bool OnFuncStageTryPlayServerEffect(E_StageType stageType, ulong runtimeId, I_EffectParam effect, object? serverNode, BaseBlackBoard blackBoard) =>
        OnFuncTryPlayServerEffect(stageType, runtimeId, effect, serverNode, blackBoard, 0);

    /// <summary>
    /// A server user-input value turns the unit to the server's aim, unless it came more than half a second late.
    /// </summary>
    public void UpdateServerUserInputEffct(ulong runtimeId, I_EffectParam effect, string serverKey, ProtoMsg.PreUserInputData? value, int effectRecoverTime) =>
        _effects.UpdateServerUserInput(runtimeId, effect, serverKey, value, effectRecoverTime);

    /// <summary>Whether a server user input must wait: the client has not met it yet, or its cast may not take over.</summary>
    public bool CheckIsCacheServerEffect(ulong runtimeId, I_EffectParam effect, BaseBlackBoard blackBoard) =>
        _effects.IsCacheServerEffect(runtimeId, effect, blackBoard);

    /// <summary>A cast may act on its input when it is the active one, none is, or it outranks the active one.</summary>
    public bool CheckCanExecuteUserInput(SkillEntity cast) => _effects.CanExecuteUserInput(cast);

    /// <summary>The animation frames of a run: a frame start plays when it may, its end returns the unit to standing.</summary>
    public void OnActionPlayAnim(SkillStage stage, AnimParam animation, bool isFrameStart)
    {
        if (isFrameStart)
        {
            if (CheckCanPlayStageAnim(stage, animation))
            {
                ActionOnSkillPlayAnim?.Invoke(E_ULayerSubState.Skill_Common, animation);
                _animation.Play(animation);
            }
            return;
        }
        if (_animation.Current is { } current && current.Key == animation.Key)
        {
            _animation.Clear();
            ActionOnSkillPlayAnim?.Invoke(E_ULayerSubState.BattleIdle, null);
        }
    }

    /// <summary>
    /// While a cast is active only its current stage's animations play; otherwise a buff, bullet or passive animation
    /// gives way only to an active stage's or to another that is not a skill's.
    /// </summary>
    public bool CheckCanPlayStageAnim(SkillStage stage, AnimParam animation)
    {
        if (GetActiveStage() is { } activeStage)
        {
            return activeStage == stage;
        }
        return _animation.CurrentType is E_StageType.None or E_StageType.Skill || stage.Active || animation.AnimType != E_StageType.Skill;
    }

    /// <summary>The owner moved on its own: a skill animation no cast owns any more gives way to running.</summary>
    public void OnClientMove()
    {
        if (CurSkillEntity is not null || _animation.Current is null)
        {
            return;
        }
        _animation.Clear();
        ActionOnSkillAnimation?.Invoke(E_ULayerSubState.SingleMoving);
    }

    public void OnActionPlayFx(FxParam effect)
    {
        if (!string.IsNullOrEmpty(effect.EffectName))
        {
            ActionOnSkillPlayFx?.Invoke(effect);
        }
    }

    public void OnActionStopFx(FxParam effect)
    {
        if (!string.IsNullOrEmpty(effect.EffectName))
        {
            ActionOnSkillStopFx?.Invoke(effect);
        }
    }

    public void OnActionPlayAudio(I_AudioParam audio) => ActionOnSkillPlayAudio?.Invoke(audio);

    public void OnActionStopAudio(I_AudioParam audio) => ActionOnSkillStopAudio?.Invoke(audio);

    public void OnActionOnBulletOffectY(float offset) => ActionOnBulletOffectY?.Invoke(offset);

    public void OnActionHidden(bool hidden) => ActionOnHidden?.Invoke(hidden);

    /// <summary>A run turns the unit; the unit's handler takes the server flag before the client flag.</summary>
    public void OnActionSyncViewRota(int rotation, bool updateClient, bool updateServer, bool syncView, float maxLerpSeconds) =>
        ActionOnSkillUpdateRotate?.Invoke(rotation, updateServer, updateClient, syncView, maxLerpSeconds);

    public void SyncServerRotate() => ActionOnSyncServerRotate?.Invoke();

    public void OnActionPlayCameraShake(bool start, CameraShakeJson shake) => GlobalEvent.OnVirtualCameraShakeEvent.Invoke(start, shake);

    public void OnEnergyCountChange(int count, double stageTime) => ActionOnEnergyCountChange?.Invoke(count, stageTime);

    public void OnActionOnBlackBord(string key, object? value) => ActionOnBlackBord?.Invoke(key, value);

    /// <summary>A stage adds or removes its client battle states on the unit.</summary>
    public void OnActionRefreshStates(string stageId, IReadOnlyList<int> states, bool register) => Data?.HandleClientBattleStates(states, register);
}
