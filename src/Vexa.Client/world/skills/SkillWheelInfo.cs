using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>The input settings of a skill: how it is cast, what its aim carries, and its aim shape and reach.</summary>
public sealed class SkillWheelInfo
{
    public int SkillId;

    public CastMethodType CastMethod;

    public SkillInputType SkillInputType;

    public DynamicRangeType DynamicRangeType;

    public WheelConfig? WheelCfg;

    /// <summary>Its <see cref="ShapeRingFan.MaxRadius"/> is the reach in centimetres.</summary>
    public ShapeRingFan? WheelRange;

    public bool IsAutoTurnToTarget;

    public static SkillWheelInfo From(SkillConfig config) => new()
    {
        SkillId = config.ID,
        CastMethod = config.CastMethod,
        SkillInputType = config.SkillInputType,
        DynamicRangeType = config.DynamicRangeType,
        WheelCfg = config.WheelCfg,
        WheelRange = config.WheelRange ?? new ShapeRingFan(),
        IsAutoTurnToTarget = config.IsAutoTurnToTarget,
    };
}
