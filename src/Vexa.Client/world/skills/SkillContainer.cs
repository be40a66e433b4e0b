namespace Vexa.Client.Skills;

/// <summary>One skill slot of a unit: the skill it shows and its remaining cooldown.</summary>
public sealed class SkillContainer
{
    public int SlotID;
    public int CurSkillId;

    /// <summary>Seconds of cooldown left.</summary>
    public float leastCD;

    /// <summary>Whether the slot's skill may be used now: it has a skill whose cooldown is over.</summary>
    public bool CheckCanUse() => CurSkillId != 0 && leastCD <= 0;
}
