/*
 * Carries one skill's settings as MessagePack data, with no logic of its own. The map keys are the
 * field names, so renaming a field changes the stored format. The lists and nested settings start
 * non-null, but their types admit null, so readers have to allow for it.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class SkillConfig
{
    public string? SkillIconDesc;

    public int ID;

    public int Priority;

    public int RuntimePriority;

    public string? SkillDesc;

    public SkillTag SkillTag = SkillTag.Skill;

    public int SkillTurnAroundTime;

    public List<GlobalShowSerialize>? GlobalShows = [];

    public int CD;

    public int SkillCDKey;

    public bool IsNotShowCD;

    public int ButtonCD;

    public List<ConsumeConfig>? Consume = [];

    public bool IsHidden;

    public List<SkillCondition>? Conditions = [];

    public int MinCastDistance;

    public int AICastDistance;

    public CastMethodType CastMethod;

    public bool IsCDCloseTouch = true;

    public SkillInputType SkillInputType = SkillInputType.DirInput;

    public DynamicRangeType DynamicRangeType = DynamicRangeType.NoChange;

    public WheelConfig? WheelCfg = new();

    public ShapeRingFan? WheelRange = new();

    public bool IsAutoTurnToTarget;

    public List<SkillLabel>? SkillLabels = [];

    /// <summary>
    /// Differs from SkillIconDesc only in case; map keys are case-sensitive, so the two are
    /// separate entries.
    /// </summary>
    public string? skillIconDesc;

    public string? SkillIconDesc_Key;
}
