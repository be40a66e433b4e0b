/*
 * Connects one unit's methods to the callbacks of a SkillController. Each field turns a unit
 * method into a delegate when the object is constructed, and the Bind methods hand those stored
 * delegates to whichever controller they are given. Skill, buff and passive callbacks come in bind
 * and unbind pairs, so each group can be attached and detached without touching the others.
 * Presentation callbacks have only a bind.
 */
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using VexaProject.Game.Skill;

namespace Vexa.Client.World;

/// <summary>
/// The handlers a unit binds into its skill runtime, made once for the unit object. Units are pooled, so every later
/// life of the object binds these same ones again instead of making twenty new delegates on each arrival.
/// </summary>
internal sealed class SkillRuntimeHandlers(NPCEntityBase unit)
{
    /// <summary>
    /// The field initialisers run once per instance and capture the constructor's unit, so a
    /// controller holding any of these delegates also keeps that unit reachable.
    /// </summary>
    private readonly Action<E_ULayerSubState, AnimParam?> _playAnim = unit.OnActionOnSkillPlayAnim;
    private readonly Action<E_ULayerSubState> _animation = unit.OnActionOnSkillAnimation;
    private readonly Action<FxParam> _playFx = unit.OnActionOnSkillPlayFx;
    private readonly Action<FxParam> _stopFx = unit.OnActionOnSkillStopFx;
    private readonly Func<ulong, I_EffectParam, BaseBlackBoard, bool, ulong, ulong, int, bool, bool> _clientEffect = unit.PlayClientSkillEffect;
    private readonly Func<ulong, I_EffectParam, object?, BaseBlackBoard, int, bool> _serverEffect = unit.OnFuncTryPlayServerSkillEffect;
    private readonly Action<I_EffectParam, BaseBlackBoard, ulong, ulong> _stopEffect = unit.OnActionStopEffect;
    private readonly Action<int, E_CameraEffectType> _camera = unit.OnActionPlayCamera;
    private readonly Action<int, bool, bool, bool, float> _rotate = unit.OnActionSkillUpdateRotate;
    private readonly Action _serverRotate = unit.OnActionSyncServerRotate;
    private readonly Action<float> _bulletOffsetY = unit.OnActionOnBulletOffectY;
    private readonly Action<bool> _hidden = unit.OnActionHidden;
    private readonly EnergyStart _energyStart = unit.OnActionOnEnergyStart;
    private readonly EnergyEnd _energyEnd = unit.OnActionOnEnergyEnd;
    private readonly EndSkillStage _endStage = unit.OnActionOnEndSkillStage;
    private readonly BuffCreate _buffCreate = unit.OnActionOnBuffCreate;
    private readonly BuffEnd _buffEnd = unit.OnActionOnBuffEnd;
    private readonly BuffUpdate _buffUpdate = unit.OnActionOnBuffUpdate;
    private readonly PassiveCreate _passiveCreate = unit.OnActionOnPassiveCreate;
    private readonly PassiveEnd _passiveEnd = unit.OnActionOnPassiveEnd;

    /// <summary>What the runtime shows through the unit: animations, effects, camera, turns, offsets and hiding.</summary>
    public void BindPresentation(SkillController controller)
    {
        // Each += appends, so a second call on a controller that still holds these handlers makes
        // one skill animation call the unit twice.
        controller.ActionOnSkillPlayAnim += _playAnim;
        controller.ActionOnSkillAnimation += _animation;
        controller.ActionOnSkillPlayFx += _playFx;
        controller.ActionOnSkillStopFx += _stopFx;
        // The two Func callbacks return a bool and are assigned, not added: a combined delegate
        // would return only its last handler's result. Assignment replaces whatever handler was
        // there before.
        controller.FuncOnPlayClientSkillEffect = _clientEffect;
        controller.FuncOnTryPlayServerSkillEffect = _serverEffect;
        controller.ActionOnSkillStopEffect += _stopEffect;
        controller.ActionOnPlayCamera += _camera;
        controller.ActionOnSkillUpdateRotate += _rotate;
        controller.ActionOnSyncServerRotate += _serverRotate;
        controller.ActionOnBulletOffectY += _bulletOffsetY;
        controller.ActionOnHidden += _hidden;
    }

    /// <summary>
    /// Pair each call with one UnbindSkill on the same controller; two binds need two unbinds,
    /// since each -= takes off one entry.
    /// </summary>
    public void BindSkill(SkillController controller)
    {
        controller.ActionOnEnergyStart += _energyStart;
        controller.ActionOnEnergyEnd += _energyEnd;
        controller.ActionOnEndSkillStage += _endStage;
    }

    /// <summary>
    /// Removal matches on target and method, so only this unit's handlers go and other listeners
    /// stay. Removing a handler that is not attached changes nothing.
    /// </summary>
    public void UnbindSkill(SkillController controller)
    {
        controller.ActionOnEnergyStart -= _energyStart;
        controller.ActionOnEnergyEnd -= _energyEnd;
        controller.ActionOnEndSkillStage -= _endStage;
    }

    /// <summary>
    /// Covers a buff's creation, end and update together, so the unit does not hear updates without
    /// the creation and end around them.
    /// </summary>
    public void BindBuff(SkillController controller)
    {
        controller.ActionOnBuffCreate += _buffCreate;
        controller.ActionOnBuffEnd += _buffEnd;
        controller.ActionOnBuffUpdate += _buffUpdate;
    }

    /// <summary>
    /// Must name the same three callbacks as BindBuff; one left out would keep calling the unit
    /// after the unbind.
    /// </summary>
    public void UnbindBuff(SkillController controller)
    {
        controller.ActionOnBuffCreate -= _buffCreate;
        controller.ActionOnBuffEnd -= _buffEnd;
        controller.ActionOnBuffUpdate -= _buffUpdate;
    }

    public void BindPassive(SkillController controller)
    {
        controller.ActionOnPassiveCreate += _passiveCreate;
        controller.ActionOnPassiveEnd += _passiveEnd;
    }

    /// <summary>
    /// Takes the controller that was bound, because this object does not remember which one that
    /// was.
    /// </summary>
    public void UnbindPassive(SkillController controller)
    {
        controller.ActionOnPassiveCreate -= _passiveCreate;
        controller.ActionOnPassiveEnd -= _passiveEnd;
    }
}
