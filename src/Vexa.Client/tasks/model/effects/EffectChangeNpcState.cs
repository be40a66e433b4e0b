using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Switches the state machine of a client NPC.</summary>
public sealed class EffectChangeNpcState : BaseEffect
{
    public int NpcID;

    /// <summary>The client NPC's state: Idle 0, Patrol 1, Inter 2.</summary>
    public int State;

    /// <summary>The state choices an editing tool offers, in its order.</summary>
    public readonly IReadOnlyList<int> StateChoices = [0, 2, 1];

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = NpcID.ToString(CultureInfo.InvariantCulture);
        record.Args2 = State.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        NpcID = ToInt(record.Args1);
        State = ToInt(record.Args2);
    }
}
