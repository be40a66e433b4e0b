/*
 * Stores the skill to cast in Args1 and the level to cast it at in Args2.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Casts a skill on the main character.</summary>
public sealed class EffectReleaseSkill : BaseEffect
{
    public int SkillID;

    public int SkillLevel;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = SkillID.ToString(CultureInfo.InvariantCulture);
        record.Args2 = SkillLevel.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        // Both values are plain ints, so a swapped slot order would compile and quietly mix id and
        // level.
        SkillID = ToInt(record.Args1);
        SkillLevel = ToInt(record.Args2);
    }
}
