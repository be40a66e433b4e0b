/*
 * Carries the id of the task to finish in Args1, as invariant text on writing and through ToInt on
 * reading; Args2 onwards are not touched here.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Finishes a task.</summary>
public sealed class EffectFinishTask : BaseEffect
{
    public int TaskID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = TaskID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        TaskID = ToInt(record.Args1);
    }
}
