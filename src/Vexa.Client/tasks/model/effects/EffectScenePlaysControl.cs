/*
 * Stores a scene play's id in Args1 and whether it is switched on in Args2.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Switches a scene play on or off.</summary>
public sealed class EffectScenePlaysControl : BaseEffect
{
    public int PlayID;

    public bool Open;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = PlayID.ToString(CultureInfo.InvariantCulture);
        // Written as a digit, since bool.ToString would give "True" or "False" instead.
        record.Args2 = Open ? "1" : "0";
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        PlayID = ToInt(record.Args1);
        Open = ToBoolean(record.Args2);
    }
}
