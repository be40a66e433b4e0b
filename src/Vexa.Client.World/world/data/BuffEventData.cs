namespace Vexa.Client.World;

/// <summary>One notice of a buff: the buff's id, the event name ("buffCreate", "StackCount", "ShieldVal", "BuffEnd") and its value.</summary>
public sealed class BuffEventData(int buffId, string buffEvent, object? value)
{
    public int BuffID = buffId;
    public string BuffEvent = buffEvent;
    public object? Value = value;
}
