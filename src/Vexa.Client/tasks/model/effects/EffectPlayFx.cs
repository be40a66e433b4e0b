/*
 * Describes an effect on an entity by entity type, config id, effect name and duration, laid out
 * over Args1 to Args4 just as EffectPlayAnimation does.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Plays an effect on an entity.</summary>
public sealed class EffectPlayFx : BaseEffect
{
    public TaskEntityType EntityType;

    public int ConffigID;

    public string? FxName;

    public int DurationInMilliseconds;

    /// <summary>
    /// The same shared list backs the entity choices of the other effects that target an entity.
    /// </summary>
    public static IReadOnlyList<TaskEnumOption<TaskEntityType>> GetEntityType() => TaskEnumUtils._taskentitytypes;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = ((int)EntityType).ToString(CultureInfo.InvariantCulture);
        record.Args2 = ConffigID.ToString(CultureInfo.InvariantCulture);
        record.Args3 = FxName;
        record.Args4 = DurationInMilliseconds.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        // Stored as the enum's number, so renumbering its members would redirect existing records.
        EntityType = (TaskEntityType)ToInt(record.Args1);
        ConffigID = ToInt(record.Args2);
        FxName = record.Args3;
        DurationInMilliseconds = ToInt(record.Args4);
    }
}
