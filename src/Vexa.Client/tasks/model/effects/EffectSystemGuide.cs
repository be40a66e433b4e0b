/*
 * Stores the id of the system guide to run in Args1, the same layout that EffectEndGuide and
 * EffectTriggerGuide use for theirs.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Runs a system guide.</summary>
public sealed class EffectSystemGuide : BaseEffect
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
