/*
 * Stores the id of the black-screen interlude in Args1 as invariant text, and parses it from there
 * when the record is turned back into this object.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Plays a black-screen interlude.</summary>
public sealed class EffectPlayBlack : BaseEffect
{
    public int BlackID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = BlackID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        BlackID = ToInt(record.Args1);
    }
}
