/*
 * Pairs a text key in Args1 with a whole number in Args2, in both directions.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Sets a value on the instance blackboard.</summary>
public sealed class EffectCheckBlackBoard : BaseEffect
{
    public string? Key;

    public int Value;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        // The key is handed over as it is, so a null key gives a null argument.
        record.Args1 = Key;
        record.Args2 = Value.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        Key = record.Args1;
        Value = ToInt(record.Args2);
    }
}
