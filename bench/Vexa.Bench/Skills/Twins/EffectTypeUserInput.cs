using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeUserInput
{
    public List<string>? GetOutputKey;

    public bool OpenInput;

    public InputType InputType;

    public int StopInputBeforeEnd;

    public int PassiveStageDuringTime;

    public StageEvent OnTimeLogic;

    public bool CanMarkInvalid;

    public StageEvent OutTimeLogic;

    public CastMethodType CastMethod;

    public SkillInputType SkillInputType;

    public List<SkillCondition>? Conditions;

    public DynamicRangeType DynamicRangeType;

    public WheelConfig? WheelCfg;

    public ShapeRingFan? WheelRange;

    public int SkillTurnAroundTime;

    public bool IsAutoTurnToTarget;

    public OutputKey? OutputKey;
}
