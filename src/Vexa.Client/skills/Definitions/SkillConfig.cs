namespace Vexa.Client.Skills;

/// <summary>The configuration part of a skill document.</summary>
public class SkillConfig
{
    public int ID { get; set; }

    /// <summary>Whether the skill turns its caster to the target by itself.</summary>
    public bool IsAutoTurnToTarget { get; set; }

    /// <summary>The skill's kind tag; 6 marks a partner skill whose cooldown updates are announced.</summary>
    public int SkillTag { get; set; }

    public CastMethodType CastMethod { get; set; }

    public SkillInputType SkillInputType { get; set; }

    public DynamicRangeType DynamicRangeType { get; set; }

    /// <summary>The aim shape of a wheel skill; null for one without.</summary>
    public WheelConfig? WheelCfg { get; set; }

    /// <summary>The reach of the aim: its <see cref="ShapeRingFan.MaxRadius"/> in centimetres.</summary>
    public ShapeRingFan? WheelRange { get; set; }

    public bool IsNotShowCD { get; set; }

    /// <summary>A cooldown that starts ends the touch on the button.</summary>
    public bool IsCDCloseTouch { get; set; }

    /// <summary>Milliseconds.</summary>
    public int CD { get; set; }

    /// <summary>The key under which the server keeps the skill's cooldown; skills of one key cool down together.</summary>
    public int CDKey { get; set; }

    public string? SkillIconDesc { get; set; }

    /// <summary>The skill is not shown on its slot.</summary>
    public bool IsHidden { get; set; }

    /// <summary>Use conditions, all of which must hold for the skill to be shown.</summary>
    public List<SkillCondition> Conditions { get; set; } = [];

    /// <summary>The side of the first target-side condition, else enemies.</summary>
    public SelectType TargetSelect()
    {
        foreach (var condition in Conditions)
        {
            if (condition.ConditionParams.ConditionType == ConditionType.Cond_TargetFaction)
            {
                return condition.ConditionParams.Cond_TargetFaction.TargetSelect;
            }
        }
        return SelectType.Enemy;
    }
}
