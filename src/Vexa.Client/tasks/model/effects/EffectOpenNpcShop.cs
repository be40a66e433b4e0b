/*
 * Keeps the id of the shop to open in Args1 of the effect record, converting between number and
 * invariant text in the two overrides.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Opens an NPC shop.</summary>
public sealed class EffectOpenNpcShop : BaseEffect
{
    public int ShopID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = ShopID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        ShopID = ToInt(record.Args1);
    }
}
