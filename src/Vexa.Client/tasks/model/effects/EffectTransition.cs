/*
 * Keeps the id of the scene transition to play in Args1, converted to invariant text on writing
 * and back on reading.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Plays a scene transition.</summary>
public sealed class EffectTransition : BaseEffect
{
    public int id;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = id.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        id = ToInt(record.Args1);
    }
}
