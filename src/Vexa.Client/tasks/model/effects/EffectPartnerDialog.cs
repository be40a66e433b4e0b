/*
 * Stores the id of the partner's dialog line in Args1; the spoken text itself is not part of the
 * record this class fills.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Has a partner speak.</summary>
public sealed class EffectPartnerDialog : BaseEffect
{
    public int dialogID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = dialogID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        dialogID = ToInt(record.Args1);
    }
}
