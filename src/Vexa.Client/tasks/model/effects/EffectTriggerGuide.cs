/*
 * Stores the id of the tutorial to trigger in Args1; both overrides call the base first and then
 * handle this one value.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Triggers a tutorial.</summary>
public sealed class EffectTriggerGuide : BaseEffect
{
    public int GuideID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = GuideID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        GuideID = ToInt(record.Args1);
    }
}
