/*
 * Names a module and an event as plain text in Args1 and Args2 of an effect record.
 */
namespace Vexa.Client.Tasks.Task;

/// <summary>Sends a message to a business module.</summary>
public sealed class EffectClientSendModuleMsg : BaseEffect
{
    public string? ModuleName;

    public string? EventName;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        // Neither text is converted or checked, so null stays null.
        record.Args1 = ModuleName;
        record.Args2 = EventName;
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        ModuleName = record.Args1;
        EventName = record.Args2;
    }
}
