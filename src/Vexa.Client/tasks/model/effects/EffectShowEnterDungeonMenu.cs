/*
 * Keeps the id that the instance menu is opened with in Args1, written as invariant text and
 * parsed again by OnDeSerialized.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Shows the menu of entering an instance.</summary>
public sealed class EffectShowEnterDungeonMenu : BaseEffect
{
    public int ID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = ID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        ID = ToInt(record.Args1);
    }
}
