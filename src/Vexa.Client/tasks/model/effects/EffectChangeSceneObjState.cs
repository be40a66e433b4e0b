/*
 * Stores a scene object's id in Args1 and its target state in Args2, the state as its enum number.
 */
using System.Globalization;
using Vexa.Client.Render;

namespace Vexa.Client.Tasks.Task;

/// <summary>Switches the state of a scene object.</summary>
public sealed class EffectChangeSceneObjState : BaseEffect
{
    public int ID;

    public SObjStateEnum State;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = ID.ToString(CultureInfo.InvariantCulture);
        record.Args2 = ((int)State).ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        ID = ToInt(record.Args1);
        // The number is cast unchecked, so renumbering SObjStateEnum would change what stored
        // records mean.
        State = (SObjStateEnum)ToInt(record.Args2);
    }
}
