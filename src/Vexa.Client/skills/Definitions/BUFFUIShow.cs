namespace Vexa.Client.Skills;

/// <summary>One place a buff's icon is shown at, and what it shows there; all of it unless the document says less.</summary>
public sealed class BUFFUIShow
{
    public BUFFUIShowPosEnum BUFFUIPos { get; set; } = BUFFUIShowPosEnum.HUDHpUp;

    public BuffUIShowDetailsEnum BuffUIShowDetails { get; set; } = BuffUIShowDetailsEnum.ShowFloor | BuffUIShowDetailsEnum.ShowCountdown | BuffUIShowDetailsEnum.ShowIcon;
}
