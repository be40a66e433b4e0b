/*
 * Keeps the key of a custom event in Args1 as plain text, with no conversion or check in either
 * direction.
 */
namespace Vexa.Client.Tasks.Task;

/// <summary>Sends a custom event to the server.</summary>
public sealed class EffectSendCustomEvent : BaseEffect
{
    public string? CustomKey;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = CustomKey;
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        CustomKey = record.Args1;
    }
}
