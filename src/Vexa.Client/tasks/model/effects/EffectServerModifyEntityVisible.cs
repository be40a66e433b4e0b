/*
 * Describes a visibility change by map, entity type, entity index and a show flag, spread over
 * Args1 to Args4 in that order.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Has the server show or hide an entity.</summary>
public sealed class EffectServerModifyEntityVisible : BaseEffect
{
    public int MapID;

    public TaskEntityType EntityType;

    /// <summary>The entity's index on the map; hides the editing index of the base.</summary>
    public new int Index;

    public bool Visibility;

    public static IReadOnlyList<TaskEnumOption<TaskEntityType>> GetEntityType() => TaskEnumUtils._taskentitytypes;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = MapID.ToString(CultureInfo.InvariantCulture);
        record.Args2 = ((int)EntityType).ToString(CultureInfo.InvariantCulture);
        // This is the Index declared in this class; code holding the object as a BaseEffect
        // reaches the base's own Index instead, so the two can differ.
        record.Args3 = Index.ToString(CultureInfo.InvariantCulture);
        // True is stored as "1" and false as "0".
        record.Args4 = Visibility ? "1" : "0";
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        MapID = ToInt(record.Args1);
        EntityType = (TaskEntityType)ToInt(record.Args2);
        Index = ToInt(record.Args3);
        Visibility = ToBoolean(record.Args4);
    }
}
