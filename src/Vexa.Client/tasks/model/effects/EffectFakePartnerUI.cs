/*
 * Stores a widget id in Args1 and its show switch in Args2, both as invariant text.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Opens or closes the fake-partner widget.</summary>
public sealed class EffectFakePartnerUI : BaseEffect
{
    public int id;

    /// <summary>
    /// An int and not a bool, so a value other than 0 or 1 is written out unchanged.
    /// </summary>
    public int isShow;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = id.ToString(CultureInfo.InvariantCulture);
        record.Args2 = isShow.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        id = ToInt(record.Args1);
        isShow = ToInt(record.Args2);
    }
}
