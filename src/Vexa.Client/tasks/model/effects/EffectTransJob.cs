/*
 * Holds the id of the job to change to, which OnSerialized puts in Args1 as invariant text and
 * OnDeSerialized takes back.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Changes the main character's job.</summary>
public sealed class EffectTransJob : BaseEffect
{
    public int TransJobID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = TransJobID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        TransJobID = ToInt(record.Args1);
    }
}
