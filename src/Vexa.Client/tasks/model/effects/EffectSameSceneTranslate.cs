/*
 * Stores a target position and a facing angle as four whole numbers in Args1 to Args4, in that
 * order.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Teleports within the scene.</summary>
public sealed class EffectSameSceneTranslate : BaseEffect
{
    /// <summary>
    /// The coordinates are ints, unlike the float point of EffectPlayEffectFormPlayerToPoint, so
    /// fractions of a unit cannot be stored.
    /// </summary>
    public int X;

    public int Y;

    public int Z;

    public int Angle;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = X.ToString(CultureInfo.InvariantCulture);
        record.Args2 = Y.ToString(CultureInfo.InvariantCulture);
        record.Args3 = Z.ToString(CultureInfo.InvariantCulture);
        record.Args4 = Angle.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        X = ToInt(record.Args1);
        Y = ToInt(record.Args2);
        Z = ToInt(record.Args3);
        Angle = ToInt(record.Args4);
    }
}
