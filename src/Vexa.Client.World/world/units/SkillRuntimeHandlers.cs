/*
 * Connects one unit's methods to the delegate slots of a skill controller. The fields hold one
 * delegate per method, and the bind methods put them into the controller in four groups:
 * presentation, skill, buff and passive. The last three groups can also be unbound, and each of
 * them runs bind and unbind through one private method with a flag, so both directions cover the
 * same slots. Those methods end in Toggle, which returns the new handler list for the slot.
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
    /// Each delegate keeps the unit as its target, so this object serves that one unit and cannot
    /// be pointed at another. The unit parameter is needed during construction alone; later calls
    /// go through the delegates.
    /// </summary>
    private readonly Action<E_ULayerSubState, AnimParam?> _playAnim = unit.OnActionOnSkillPlayAnim;
    private readonly Action<E_ULayerSubState> _animation = unit.OnActionOnSkillAnimation;
    private readonly Action<FxParam> _playFx = unit.OnActionOnSkillPlayFx;
    private readonly Action<FxParam> _stopFx = unit.OnActionOnSkillStopFx;
    /// <summary>
    /// These two return a bool to the controller, unlike the Action handlers around them, which is
    /// why BindPresentation assigns them instead of adding them.
    /// </summary>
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
        // Adding keeps handlers that others have put on the slot. It also means that a second call
        // on a controller still holding these handlers would run them twice per event.
        controller.ActionOnSkillPlayAnim += _playAnim;
        controller.ActionOnSkillAnimation += _animation;
        controller.ActionOnSkillPlayFx += _playFx;
        controller.ActionOnSkillStopFx += _stopFx;
        // Assignment replaces whatever was in the slot. A delegate with several entries returns
        // the answer of its last one, so a single handler keeps the bool unambiguous.
        controller.FuncOnPlayClientSkillEffect = _clientEffect;
        controller.FuncOnTryPlayServerSkillEffect = _serverEffect;
        controller.ActionOnSkillStopEffect += _stopEffect;
        controller.ActionOnPlayCamera += _camera;
        controller.ActionOnSkillUpdateRotate += _rotate;
        controller.ActionOnSyncServerRotate += _serverRotate;
        controller.ActionOnBulletOffectY += _bulletOffsetY;
        controller.ActionOnHidden += _hidden;
    }

    public void BindSkill(SkillController controller) => Skill(controller, bound: true);

    /// <summary>
    /// Needs no earlier bind: removing a handler that is not in the list leaves the list as it was.
    /// </summary>
    public void UnbindSkill(SkillController controller) => Skill(controller, bound: false);

    public void BindBuff(SkillController controller) => Buff(controller, bound: true);

    public void UnbindBuff(SkillController controller) => Buff(controller, bound: false);

    public void BindPassive(SkillController controller) => Passive(controller, bound: true);

    public void UnbindPassive(SkillController controller) => Passive(controller, bound: false);

    /// <summary>
    /// The result has to be written back, because combining or removing delegates yields a new list
    /// and leaves the old one untouched. After two binds, one unbind still leaves one entry; when
    /// the last entry goes, the slot becomes null.
    /// </summary>
    private void Skill(SkillController controller, bool bound)
    {
        controller.ActionOnEnergyStart = Toggle(controller.ActionOnEnergyStart, _energyStart, bound);
        controller.ActionOnEnergyEnd = Toggle(controller.ActionOnEnergyEnd, _energyEnd, bound);
        controller.ActionOnEndSkillStage = Toggle(controller.ActionOnEndSkillStage, _endStage, bound);
    }

    private void Buff(SkillController controller, bool bound)
    {
        controller.ActionOnBuffCreate = Toggle(controller.ActionOnBuffCreate, _buffCreate, bound);
        controller.ActionOnBuffEnd = Toggle(controller.ActionOnBuffEnd, _buffEnd, bound);
        controller.ActionOnBuffUpdate = Toggle(controller.ActionOnBuffUpdate, _buffUpdate, bound);
    }

    /// <summary>
    /// A new passive slot belongs here, not in BindPassive, so that UnbindPassive releases it too.
    /// </summary>
    private void Passive(SkillController controller, bool bound)
    {
        controller.ActionOnPassiveCreate = Toggle(controller.ActionOnPassiveCreate, _passiveCreate, bound);
        controller.ActionOnPassiveEnd = Toggle(controller.ActionOnPassiveEnd, _passiveEnd, bound);
    }

    // As += and -= on the handler list: the handler joins it, or its last entry leaves it.
    private static T? Toggle<T>(T? handlers, T handler, bool bound)
        where T : Delegate => (T?)(bound ? Delegate.Combine(handlers, handler) : Delegate.Remove(handlers, handler));
}
