namespace Vexa.Client.Skills;

/// <summary>One skill slot that a buff replaces, and the talent that takes its place.</summary>
public sealed class TalentAndSlot
{
    public int SlotID;

    public int TalentID;
}
