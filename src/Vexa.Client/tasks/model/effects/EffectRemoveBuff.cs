/*
 * Carries the id of the buff to remove in Args1; no stack count or duration is written by this
 * class alongside it.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Removes a buff from the main character.</summary>
public sealed class EffectRemoveBuff : BaseEffect
{
    public int BuffID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = BuffID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        BuffID = ToInt(record.Args1);
    }
}
