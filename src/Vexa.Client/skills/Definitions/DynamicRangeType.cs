namespace Vexa.Client.Skills;

/// <summary>How a charge grows a skill's aim shapes.</summary>
public enum DynamicRangeType
{
    None = 0,
    NoChange = 1,
    ChargeTime = 2,
    ChargeNum = 3,
}
