namespace Vexa.Client.Skills;

/// <summary>Where a buff's icon is shown.</summary>
public enum BUFFUIShowPosEnum
{
    HUDHpUp = 1,
    ThreeDHPUp = 2,
    SecretBUFF = 11,
}
