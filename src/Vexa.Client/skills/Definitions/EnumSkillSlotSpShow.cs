namespace Vexa.Client.Skills;

/// <summary>Special looks of a skill's button.</summary>
public enum EnumSkillSlotSpShow
{
    None = 0,
    BlueRing = 1,
}
