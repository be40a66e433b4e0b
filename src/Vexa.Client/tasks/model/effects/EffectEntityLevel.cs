/*
 * Holds the map to enter and its type as two numbers, stored in Args1 and Args2.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Enters an instance.</summary>
public sealed class EffectEntityLevel : BaseEffect
{
    public int MapID;

    public int MapType;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = MapID.ToString(CultureInfo.InvariantCulture);
        record.Args2 = MapType.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        // The slots must match those in OnSerialized, or the id and the type would trade places.
        MapID = ToInt(record.Args1);
        MapType = ToInt(record.Args2);
    }
}
