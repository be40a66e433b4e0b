namespace Vexa.Client.Skills;

/// <summary>The places a buff's icon is shown at.</summary>
public sealed class GlobalShowBUFF_BUFFUIDateils
{
    public List<BUFFUIShow> BUFFUIShowDetailsList { get; set; } = [];
}
