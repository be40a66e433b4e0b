using Google.Protobuf;
using ProtoMsg;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.LocalServer.Game;

/// <summary>
/// A server-driven unit: walks its path (looping, or once to its end) at its speed, one step at a time. A unit the
/// map's scene data places carries its space index there (0 for none).
/// </summary>
public sealed class WorldUnit(ulong entityId, WorldUnitKind kind, uint configId, string name, IReadOnlyList<Vector3> path, float speed, bool loops,
    int spaceIndex = 0)
{
    private int _target = path.Count > 1 ? 1 : 0;

    public ulong EntityId { get; } = entityId;

    public WorldUnitKind Kind { get; } = kind;

    public uint ConfigId => configId;

    public Vector3 Position { get; private set; } = path[0];

    /// <summary>The path point the unit walks towards.</summary>
    public int PathIndex => _target;

    /// <summary>A unit that does not loop has reached its last point.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Moves the unit by speed × seconds along its path; true when its position changed.</summary>
    public bool Step(float seconds)
    {
        if (Arrived || speed <= 0 || path.Count < 2)
        {
            return false;
        }

        var left = speed * seconds;
        while (left > 0 && !Arrived)
        {
            var goal = path[_target];
            var distance = Vector3.Distance(Position, goal);
            if (distance > left)
            {
                Position += (goal - Position) / distance * left;
                return true;
            }

            Position = goal;
            left -= distance;
            if (_target + 1 < path.Count)
            {
                _target++;
            }
            else if (loops)
            {
                _target = 0;
            }
            else
            {
                Arrived = true;
            }
        }

        return true;
    }

    /// <summary>Everything a client needs when the unit enters its area of interest.</summary>
    public PropSyncList EnterProps()
    {
        var props = new PropBaseSyncList();
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.Index, Uint32Value = configId });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.Name, StringValue = name });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.TruthSpeed, Int64Value = (long)(speed * 100) });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.curHp, Int64Value = 100 });
        props.Prop.Add(Props.Position(Position));
        if (spaceIndex != 0)
        {
            props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.SpaceIndex, Int32Value = spaceIndex });
        }

        if (Kind == WorldUnitKind.Player)
        {
            props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.Job, Uint32Value = configId });
        }

        var points = new ArrayVector3();
        foreach (var point in path)
        {
            points.ArrayVector3_.Add(Props.Vector(point));
        }

        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.PathPoses, MsgValue = points.ToByteString() });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.CurrPathIndex, Int32Value = _target });
        return new PropSyncList { EntityID = EntityId, EntityType = Kind.ToString(), Prop = props };
    }

    /// <summary>The change of one step: the position and the path point walked to.</summary>
    public PropSyncList MoveProps()
    {
        var props = new PropBaseSyncList();
        props.Prop.Add(Props.Position(Position));
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.CurrPathIndex, Int32Value = _target });
        return new PropSyncList { EntityID = EntityId, EntityType = Kind.ToString(), Prop = props };
    }
}
