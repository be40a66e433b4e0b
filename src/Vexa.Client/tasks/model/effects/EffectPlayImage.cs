/*
 * Holds the id of the story image to show, written to Args1 as invariant text and read back from
 * the same slot.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Shows a story image.</summary>
public sealed class EffectPlayImage : BaseEffect
{
    public int ImageID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = ImageID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        ImageID = ToInt(record.Args1);
    }
}
