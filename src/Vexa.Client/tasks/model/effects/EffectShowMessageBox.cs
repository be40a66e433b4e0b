/*
 * Refers to a message box by its config id in Args1, so the record filled here holds no title or
 * text of the box.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Opens a message box.</summary>
public sealed class EffectShowMessageBox : BaseEffect
{
    public int ConfigID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = ConfigID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        ConfigID = ToInt(record.Args1);
    }
}
