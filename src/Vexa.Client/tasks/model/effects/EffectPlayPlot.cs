/*
 * Holds the id of the chapter caption to play; Args1 is the one slot that both overrides use for
 * it.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Plays a chapter caption.</summary>
public sealed class EffectPlayPlot : BaseEffect
{
    public int PlotID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = PlotID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        PlotID = ToInt(record.Args1);
    }
}
