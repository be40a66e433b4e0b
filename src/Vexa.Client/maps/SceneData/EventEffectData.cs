namespace Vexa.Client.Maps;

/// <summary>An effect run on entering or leaving an area, under a condition group.</summary>
public sealed class EventEffectData
{
    public int ConditionID;
    public int EventID;
    public string? Desc;
}
