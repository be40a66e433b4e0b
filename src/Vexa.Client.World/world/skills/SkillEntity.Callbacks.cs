using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Client.World;

namespace VexaProject.Game.Skill;

// The callbacks a cast's stages raise: they live on the cast's stage timeline, which the controller binds when it
// makes the cast, and scripts read and replace them on the cast by their names.
public sealed partial class SkillEntity
{
    /// <summary>(cast, enter time, as the main cast, forced) → whether a stage may make the cast the unit's active cast.</summary>
    public Func<SkillEntity, double, bool, bool, bool>? FuncOnSkillTrySetActiveSkill
    {
        get => _funcOnSkillTrySetActiveSkill;
        set
        {
            Timeline.FuncOnSkillTrySetActiveSkill = value is null ? null : (enterTime, isActiveMain, force) => value(this, enterTime, isActiveMain, force);
            _funcOnSkillTrySetActiveSkill = value;
        }
    }

    private Func<SkillEntity, double, bool, bool, bool>? _funcOnSkillTrySetActiveSkill;

    public Action<string, IReadOnlyList<int>, bool>? ActionOnRefreshStates
    {
        get => Run?.ActionOnRefreshStates;
        set => Timeline.ActionOnRefreshStates = value;
    }

    public Action<SkillStage, AnimParam, bool>? ActionOnPlayAnim { get => Run?.ActionOnPlayAnim; set => Timeline.ActionOnPlayAnim = value; }

    public Action<FxParam>? ActionOnPlayFx { get => Run?.ActionOnPlayFx; set => Timeline.ActionOnPlayFx = value; }

    public Action<FxParam>? ActionOnStopFx { get => Run?.ActionOnStopFx; set => Timeline.ActionOnStopFx = value; }

    public Action<AudioParam>? ActionOnPlayAudio { get => Run?.ActionOnPlayAudio; set => Timeline.ActionOnPlayAudio = value; }

    public Action<AudioParam>? ActionOnStopAudio { get => Run?.ActionOnStopAudio; set => Timeline.ActionOnStopAudio = value; }

    public Func<E_StageType, ulong, I_EffectParam, BaseBlackBoard, bool, ulong, ulong, int, bool, bool>? FuncOnTryPlayClientEffect
    {
        get => Run?.FuncOnTryPlayClientEffect;
        set => Timeline.FuncOnTryPlayClientEffect = value;
    }

    public Func<E_StageType, ulong, I_EffectParam, BaseBlackBoard, ulong, ulong, bool>? FuncOnTryStopEffect
    {
        get => Run?.FuncOnTryStopEffect;
        set => Timeline.FuncOnTryStopEffect = value;
    }

    public Func<E_StageType, ulong, I_EffectParam, CustomBlackBoardNode, BaseBlackBoard, int, bool>? FuncOnTryPlayServerEffect
    {
        get => Run?.FuncOnTryPlayServerEffect;
        set => Timeline.FuncOnTryPlayServerEffect = value;
    }

    /// <summary>(cast, camera name, effect type) of a camera clip one of the cast's stages plays.</summary>
    public Action<SkillEntity, int, E_CameraEffectType>? ActionOnPlayCamera
    {
        get => _actionOnPlayCamera;
        set
        {
            Timeline.ActionOnPlayCamera = value is null ? null : (name, type) => value(this, name, type);
            _actionOnPlayCamera = value;
        }
    }

    private Action<SkillEntity, int, E_CameraEffectType>? _actionOnPlayCamera;

    /// <summary>
    /// (sub-state from, sub-state to, cast, two flags, end type): a change of the unit's sub-state during the cast,
    /// for whoever watches it; the cast itself never raises it.
    /// </summary>
    public Action<E_ULayerSubState, E_ULayerSubState, SkillEntity, bool, bool, E_ClientSkillEndType>? ActionOnStageChange;

    /// <summary>(key, value) written on the cast's board, relayed to the controller's listeners; the cast itself never raises it.</summary>
    public Action<string, object?>? ActionOnBlackBord;

    public Action<bool, CameraShakeJson>? ActionOnPlayCameraShake { get => Run?.ActionOnPlayCameraShake; set => Timeline.ActionOnPlayCameraShake = value; }

    /// <summary>(cast, stage): the server's first run report has reached the cast's current stage.</summary>
    public Action<SkillEntity, SkillStage>? ActionOnServerCreateStage
    {
        get => _actionOnServerCreateStage;
        set
        {
            Timeline.ActionOnServerCreateStage = value is null ? null : stage => value(this, stage);
            _actionOnServerCreateStage = value;
        }
    }

    private Action<SkillEntity, SkillStage>? _actionOnServerCreateStage;

    // A callback set before the cast has its stages would be lost: the setter refuses it instead.
    private SkillCastRun Timeline => Run ?? throw new InvalidOperationException("The cast has no stage timeline yet.");
}
