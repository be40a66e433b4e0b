using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>
/// The aiming of a skill or of a cast's input window: how it is cast from its button, what its aim carries, how its
/// range follows charging, its wheel shape and range ring (shared with where they came from), and whether the caster
/// turns to its target by itself.
/// </summary>
public sealed class SkillWheelInfo
{
    public CastMethodType CastMethod = CastMethodType.DirectCast;

    public SkillInputType SkillInputType = SkillInputType.DirInput;

    public DynamicRangeType DynamicRangeType = DynamicRangeType.NoChange;

    public WheelConfig? WheelCfg = new();

    /// <summary>Its <see cref="ShapeRingFan.MaxRadius"/> is the reach in centimetres.</summary>
    public ShapeRingFan? WheelRange = new();

    public bool IsAutoTurnToTarget;

    public SkillWheelInfo Init(SkillConfig config)
    {
        DynamicRangeType = config.DynamicRangeType;
        WheelCfg = config.WheelCfg;
        WheelRange = config.WheelRange;
        IsAutoTurnToTarget = config.IsAutoTurnToTarget;
        CastMethod = config.CastMethod;
        SkillInputType = config.SkillInputType;
        return this;
    }

    public SkillWheelInfo Init(EffectTypeUserInput userInput)
    {
        DynamicRangeType = userInput.DynamicRangeType;
        WheelCfg = userInput.WheelCfg;
        WheelRange = userInput.WheelRange;
        IsAutoTurnToTarget = userInput.IsAutoTurnToTarget;
        CastMethod = userInput.CastMethod;
        SkillInputType = userInput.SkillInputType;
        return this;
    }

    /// <summary>A charge input aims with its own wheel, on the skill's cast method and input kind, and never turns by itself.</summary>
    public SkillWheelInfo Init(SkillConfig config, EffectTypeChargeInput chargeInput)
    {
        DynamicRangeType = DynamicRangeType.NoChange;
        IsAutoTurnToTarget = false;
        WheelCfg = chargeInput.WheelCfg;
        WheelRange = chargeInput.WheelRange;
        CastMethod = config.CastMethod;
        SkillInputType = config.SkillInputType;
        return this;
    }

    public void Reset()
    {
        DynamicRangeType = DynamicRangeType.NoChange;
        WheelCfg = null;
        WheelRange = null;
        IsAutoTurnToTarget = false;
        CastMethod = CastMethodType.DirectCast;
        SkillInputType = SkillInputType.DirInput;
    }
}
