/*
 * Links an effect record to a cutscene by id alone: the number goes out to Args1 as text and comes
 * back through ToInt.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Plays a cutscene timeline.</summary>
public sealed class EffectPlayTimeline : BaseEffect
{
    public int TimelineID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = TimelineID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        TimelineID = ToInt(record.Args1);
    }
}
