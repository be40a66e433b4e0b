/*
 * Points at one event of one task, with the task id in Args1 and the event id in Args2.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Advances a task event.</summary>
public sealed class EffectTaskProcess : BaseEffect
{
    public int TaskID;

    public int EventID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = TaskID.ToString(CultureInfo.InvariantCulture);
        record.Args2 = EventID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        // Read in the order written; exchanging the slots here would look up the wrong task.
        TaskID = ToInt(record.Args1);
        EventID = ToInt(record.Args2);
    }
}
