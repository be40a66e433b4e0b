namespace Vexa.Client.Skills;

/// <summary>What a buff's icon shows at one place.</summary>
[Flags]
public enum BuffUIShowDetailsEnum
{
    ShowFloor = 1,
    ShowCountdown = 2,
    ShowIcon = 4,
}
