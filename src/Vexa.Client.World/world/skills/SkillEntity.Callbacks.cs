using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Views;

namespace VexaProject.Game.Skill;

// The callbacks a cast's stages raise: they live on the cast's stage timeline, which the controller binds when it
// makes the cast, and scripts read and replace them on the cast by their names.
public sealed partial class SkillEntity
{
    public Func<double, bool, bool, bool>? FuncOnSkillTrySetActiveSkill
    {
        get => Run?.FuncOnSkillTrySetActiveSkill;
        set => Timeline.FuncOnSkillTrySetActiveSkill = value;
    }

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

    public Action<CameraJson>? ActionOnPlayCamera { get => Run?.ActionOnPlayCamera; set => Timeline.ActionOnPlayCamera = value; }

    public Action<bool, CameraShakeJson>? ActionOnPlayCameraShake { get => Run?.ActionOnPlayCameraShake; set => Timeline.ActionOnPlayCameraShake = value; }

    public Action<SkillStage>? ActionOnServerCreateStage { get => Run?.ActionOnServerCreateStage; set => Timeline.ActionOnServerCreateStage = value; }

    // A callback set before the cast has its stages would be lost: the setter refuses it instead.
    private SkillCastRun Timeline => Run ?? throw new InvalidOperationException("The cast has no stage timeline yet.");
}
