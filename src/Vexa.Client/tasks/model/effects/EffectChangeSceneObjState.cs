using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Switches the state of a scene object.</summary>
public sealed class EffectChangeSceneObjState : BaseEffect
{
    public int ID;

    /// <summary>The scene object's state: Idle 0, Open 1, Close 2.</summary>
    public int State;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = ID.ToString(CultureInfo.InvariantCulture);
        record.Args2 = State.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        ID = ToInt(record.Args1);
        State = ToInt(record.Args2);
    }
}
