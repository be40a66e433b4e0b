namespace Vexa.Client.Maps;

/// <summary>A trigger of the scene document, keyed by its id.</summary>
public sealed class TriggerJsonData
{
    public TrrigerType TrrigerType;
    public int ID;

    /// <summary>How many times it may fire: -1 without limit, 0 never.</summary>
    public int Count;
    public string? Desc;
    public CustomVector3? Position;
    public TriggerPositionJsonData? PositionJsonData;
    public TriggerTimerJsonData? TimerJsonData;
    public TriggerPropertyJsonData? PropertyJsonData;
}
