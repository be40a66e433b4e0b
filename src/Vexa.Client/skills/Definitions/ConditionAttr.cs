namespace Vexa.Client.Skills;

/// <summary>Holds while the caster's value of an attribute lies within the bounds; an attribute without a definition is skipped.</summary>
public sealed class ConditionAttr : BaseSkillCondition
{
    /// <summary>The attribute's synchronised index.</summary>
    public int ID { get; set; }

    public int Min { get; set; }

    public int Max { get; set; }
}
