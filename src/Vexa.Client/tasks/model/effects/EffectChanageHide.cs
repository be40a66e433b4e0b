/*
 * Keeps a hide type and a state as the first two text arguments of an effect record; OnSerialized
 * writes them and OnDeSerialized reads them back from the same slots.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Sets a hide flag on the server.</summary>
public sealed class EffectChanageHide : BaseEffect
{
    public TaskEntityHideType HideType;

    public int State;

    public static IReadOnlyList<TaskEnumOption<TaskEntityHideType>> GetEntityHideType() => TaskEnumUtils._taskentityhidetypes;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = ((int)HideType).ToString(CultureInfo.InvariantCulture);
        record.Args2 = State.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        // The cast takes any number, so a value without a named hide type is kept, not rejected.
        HideType = (TaskEntityHideType)ToInt(record.Args1);
        State = ToInt(record.Args2);
    }
}
