/*
 * Names a teleport target by map id in Args1 and Spid in Args2, both as invariant text.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Teleports to a spawner of a map.</summary>
public sealed class EffectTranslate : BaseEffect
{
    public int MapID;

    /// <summary>
    /// Holds no coordinates, unlike EffectSameSceneTranslate, which stores the position itself.
    /// </summary>
    public int Spid;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = MapID.ToString(CultureInfo.InvariantCulture);
        record.Args2 = Spid.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        MapID = ToInt(record.Args1);
        Spid = ToInt(record.Args2);
    }
}
