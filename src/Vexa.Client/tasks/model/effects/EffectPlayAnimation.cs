/*
 * Describes an animation by entity type, config id, name and duration, which fill Args1 to Args4
 * in that order.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Plays an animation on an entity.</summary>
public sealed class EffectPlayAnimation : BaseEffect
{
    public TaskEntityType EntityType;

    public int ConffigID;

    public string? AnimationName;

    public int DurationInMilliseconds;

    /// <summary>
    /// Hands out the shared option list of TaskEnumUtils, not a copy.
    /// </summary>
    public static IReadOnlyList<TaskEnumOption<TaskEntityType>> GetEntityType() => TaskEnumUtils._taskentitytypes;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = ((int)EntityType).ToString(CultureInfo.InvariantCulture);
        record.Args2 = ConffigID.ToString(CultureInfo.InvariantCulture);
        // The name is the one argument stored without conversion, so null stays null.
        record.Args3 = AnimationName;
        record.Args4 = DurationInMilliseconds.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        // The cast accepts numbers that have no named entity type.
        EntityType = (TaskEntityType)ToInt(record.Args1);
        ConffigID = ToInt(record.Args2);
        AnimationName = record.Args3;
        DurationInMilliseconds = ToInt(record.Args4);
    }
}
