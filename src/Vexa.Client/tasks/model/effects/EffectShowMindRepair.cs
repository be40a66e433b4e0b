/*
 * Stores the id of the mind-repair game to open in Args1, as invariant text one way and through
 * ToInt the other.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Opens the mind-repair game.</summary>
public sealed class EffectShowMindRepair : BaseEffect
{
    public int ID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = ID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        ID = ToInt(record.Args1);
    }
}
