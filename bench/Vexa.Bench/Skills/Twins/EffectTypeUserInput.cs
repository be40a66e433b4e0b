/*
 * Describes an input stage of a skill: when input opens and stops, which stage events follow, the
 * cast method and conditions, and the wheel that is shown.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class EffectTypeUserInput
{
    public List<string>? GetOutputKey;

    public bool OpenInput;

    public InputType InputType = InputType.Prepare;

    public int StopInputBeforeEnd;

    public int PassiveStageDuringTime;

    /// <summary>
    /// OnTimeLogic and OutTimeLogic are separate settings that happen to share the KillStage
    /// default.
    /// </summary>
    public StageEvent OnTimeLogic = StageEvent.KillStage;

    public bool CanMarkInvalid;

    public StageEvent OutTimeLogic = StageEvent.KillStage;

    public CastMethodType CastMethod;

    public SkillInputType SkillInputType;

    public List<SkillCondition>? Conditions = [];

    public DynamicRangeType DynamicRangeType = DynamicRangeType.NoChange;

    public WheelConfig? WheelCfg = new();

    public ShapeRingFan? WheelRange = new();

    public int SkillTurnAroundTime;

    public bool IsAutoTurnToTarget;

    public OutputKey? OutputKey = new();
}
