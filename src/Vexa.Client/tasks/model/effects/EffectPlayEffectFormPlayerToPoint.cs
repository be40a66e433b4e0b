/*
 * Keeps an effect path in Args1 and the target point's X, Y and Z in Args2 to Args4.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Plays an effect from the main character to a point.</summary>
public sealed class EffectPlayEffectFormPlayerToPoint : BaseEffect
{
    public string? EffectPath;

    public float X;

    public float Y;

    public float Z;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = EffectPath;
        // The invariant culture fixes the decimal point: 1.5 becomes "1.5" on every machine, where
        // a comma culture would write "1,5".
        record.Args2 = X.ToString(CultureInfo.InvariantCulture);
        record.Args3 = Y.ToString(CultureInfo.InvariantCulture);
        record.Args4 = Z.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        EffectPath = record.Args1;
        X = ToFloat(record.Args2);
        Y = ToFloat(record.Args3);
        Z = ToFloat(record.Args4);
    }
}
