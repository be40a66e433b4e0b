/*
 * Moves the id of the passive skill to remove between its field and Args1, so both overrides have
 * to agree on that one slot.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Removes a passive skill from the main character.</summary>
public sealed class EffectPassiveRemove : BaseEffect
{
    public int PassiveID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = PassiveID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        PassiveID = ToInt(record.Args1);
    }
}
