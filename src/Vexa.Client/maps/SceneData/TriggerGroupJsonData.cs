namespace Vexa.Client.Maps;

/// <summary>A trigger and the effect records attached to it.</summary>
public sealed class TriggerGroupJsonData
{
    public int TriggerID;
    public List<TrrigerEffectJsonData>? Effects;
}
