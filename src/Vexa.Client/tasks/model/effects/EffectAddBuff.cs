/*
 * Holds a buff id and count and converts them to and from the effect record's Args1 and Args2.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Adds a buff to the main character.</summary>
public sealed class EffectAddBuff : BaseEffect
{
    public int BuffID;

    public int BuffCount;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = BuffID.ToString(CultureInfo.InvariantCulture);
        record.Args2 = BuffCount.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        // Unreadable or missing text becomes 0 here without an exception, for the id as for the
        // count.
        BuffID = ToInt(record.Args1);
        BuffCount = ToInt(record.Args2);
    }
}
