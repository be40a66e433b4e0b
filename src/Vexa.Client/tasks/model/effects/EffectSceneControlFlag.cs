/*
 * Stores a switch value and the flag it applies to as two numbers in an effect record.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Switches a flag of the big scene.</summary>
public sealed class EffectSceneControlFlag : BaseEffect
{
    public int Open;

    public int Flag;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        // The switch comes first and the flag second, the reverse of EffectScenePlaysControl,
        // which puts its id first.
        record.Args1 = Open.ToString(CultureInfo.InvariantCulture);
        record.Args2 = Flag.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        Open = ToInt(record.Args1);
        Flag = ToInt(record.Args2);
    }
}
