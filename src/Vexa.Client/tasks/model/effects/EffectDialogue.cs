/*
 * Keeps the id of the dialogue to open as culture-invariant text in Args1, which OnDeSerialized
 * parses after the base class has read its part.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Opens a dialogue.</summary>
public sealed class EffectDialogue : BaseEffect
{
    public int DialogueID;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = DialogueID.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        DialogueID = ToInt(record.Args1);
    }
}
