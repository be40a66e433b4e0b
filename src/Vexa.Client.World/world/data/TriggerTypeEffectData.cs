namespace Vexa.Client.World;

/// <summary>A notice of an effect: its event name and value.</summary>
public sealed class TriggerTypeEffectData(string eventName, object? value)
{
    public string Event = eventName;
    public object? Value = value;
}
