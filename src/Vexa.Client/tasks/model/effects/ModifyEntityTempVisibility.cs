/*
 * Stores an entity type, a config id and a show flag in Args1 to Args3 of an effect record.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Shows or hides an entity for a while.</summary>
public sealed class ModifyEntityTempVisibility : BaseEffect
{
    public TaskEntityType EntityType;

    public int ConfigID;

    public bool Visibility;

    public static IReadOnlyList<TaskEnumOption<TaskEntityType>> GetEntityType() => TaskEnumUtils._taskentitytypes;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = ((int)EntityType).ToString(CultureInfo.InvariantCulture);
        record.Args2 = ConfigID.ToString(CultureInfo.InvariantCulture);
        // A digit stands for the flag: "1" shows the entity and "0" hides it.
        record.Args3 = Visibility ? "1" : "0";
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        // The unchecked cast keeps a number even when no entity type has that value.
        EntityType = (TaskEntityType)ToInt(record.Args1);
        ConfigID = ToInt(record.Args2);
        Visibility = ToBoolean(record.Args3);
    }
}
