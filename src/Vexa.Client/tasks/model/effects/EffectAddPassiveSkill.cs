/*
 * Holds a passive skill's id, level and source, and converts them to and from the effect record's
 * Args1 to Args3 as decimal text.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Adds a passive skill to the main character.</summary>
public sealed class EffectAddPassiveSkill : BaseEffect
{
    public int PassiveSkillID;

    public int PassiveSkillLevel;

    public TaskPassiveSkillSourceType Source;

    public static IReadOnlyList<TaskEnumOption<TaskPassiveSkillSourceType>> GetPassiveSkillSourceType() => TaskEnumUtils._taskpassiveskillsourcetypes;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = PassiveSkillID.ToString(CultureInfo.InvariantCulture);
        record.Args2 = PassiveSkillLevel.ToString(CultureInfo.InvariantCulture);
        // The source is stored as its number, not its name, so renumbering the enum would change
        // the meaning of saved records.
        record.Args3 = ((int)Source).ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        PassiveSkillID = ToInt(record.Args1);
        PassiveSkillLevel = ToInt(record.Args2);
        // The cast does not check that the number is a defined source, and unreadable text gives
        // the value 0.
        Source = (TaskPassiveSkillSourceType)ToInt(record.Args3);
    }
}
