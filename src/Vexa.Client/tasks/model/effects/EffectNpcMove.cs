/*
 * Describes an NPC move by map, NPC index and move type, with a fourth slot shared by two possible
 * targets. MoveBySpawner and MoveByPath follow from MoveType and decide, when writing and when
 * reading, whether Args4 belongs to SpawnerID or PathID.
 */
using System.Globalization;

namespace Vexa.Client.Tasks.Task;

/// <summary>Moves a client NPC to a spawner or along a path; the fourth parameter is whichever the move type names.</summary>
public sealed class EffectNpcMove : BaseEffect
{
    public int MapID;

    public int NpcIndex;

    public MoveType MoveType;

    public int SpawnerID;

    public int PathID;

    public bool MoveBySpawner => MoveType == MoveType.Spawner;

    public bool MoveByPath => MoveType == MoveType.Path;

    public static IReadOnlyList<TaskEnumOption<MoveType>> GetMoveTypes() => TaskEnumUtils._movetypes;

    public override void OnSerialized(EffectJsonData record)
    {
        base.OnSerialized(record);
        record.Args1 = MapID.ToString(CultureInfo.InvariantCulture);
        record.Args2 = NpcIndex.ToString(CultureInfo.InvariantCulture);
        record.Args3 = ((int)MoveType).ToString(CultureInfo.InvariantCulture);
        // For a move type that is neither of the two, this method leaves Args4 as it found it.
        if (MoveBySpawner)
        {
            record.Args4 = SpawnerID.ToString(CultureInfo.InvariantCulture);
        }
        else if (MoveByPath)
        {
            record.Args4 = PathID.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override void OnDeSerialized(EffectJsonData record)
    {
        base.OnDeSerialized(record);
        MapID = ToInt(record.Args1);
        NpcIndex = ToInt(record.Args2);
        // Must be set before Args4 is read, because the tests below look at this field.
        MoveType = (MoveType)ToInt(record.Args3);
        // With "7" in Args4, a spawner move sets SpawnerID to 7 and leaves PathID alone.
        if (MoveBySpawner)
        {
            SpawnerID = ToInt(record.Args4);
        }
        else if (MoveByPath)
        {
            PathID = ToInt(record.Args4);
        }
    }
}
