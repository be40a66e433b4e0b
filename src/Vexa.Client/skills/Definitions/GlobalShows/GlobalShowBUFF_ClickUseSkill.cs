namespace Vexa.Client.Skills;

/// <summary>The settings of a tap-to-cast buff show: the skill a tap casts.</summary>
public sealed class GlobalShowBUFF_ClickUseSkill
{
    public int UseSkill { get; set; }
}
