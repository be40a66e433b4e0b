/*
 * Round-trips one guide id through Args1: OnSerialized writes it as invariant text and
 * OnDeSerialized turns that text back into the number.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Ends a tutorial.</summary>
public sealed class EffectEndGuide : BaseEffect
{
    public int guideID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = guideID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        guideID = ToInt(record.Args1);
    }
}
