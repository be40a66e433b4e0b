using Google.Protobuf;
using ProtoMsg;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.LocalServer.Game;

/// <summary>
/// A server-driven unit: walks its path (looping, or once to its end) at its speed, one step at a time, and has its
/// health; a dead unit stands still until it is brought back at its spawn, the first point of its path. A unit the
/// map's scene data places carries its space index there (0 for none); a bullet names the unit that launched it as
/// its host (0 for none), whose look its hits show. A dead monster comes back <paramref name="respawnSeconds"/> after its
/// corpse is gone. A unit with a level above 0 shows it over its head; 0 sends none.
/// </summary>
public sealed class WorldUnit(ulong entityId, WorldUnitKind kind, uint configId, string name, IReadOnlyList<Vector3> path, float speed, bool loops,
    int spaceIndex = 0, long maxHp = WorldUnit.DefaultMaxHp, ulong hostId = 0, float respawnSeconds = GameWorld.RespawnSeconds, int level = 0)
{
    public const long DefaultMaxHp = 300;

    /// <summary>The battle-state bit of a dead unit in its "State" value.</summary>
    public const uint DeadState = 1u << 31;

    /// <summary>The faction of every monster: the side the players' faction 1 opposes.</summary>
    public const uint MonsterFaction = 2;

    private int _target = path.Count > 1 ? 1 : 0;

    public long MaxHp { get; } = maxHp;

    /// <summary>Seconds between the removal of the dead unit and its coming back at its spawn.</summary>
    public float RespawnSeconds { get; } = respawnSeconds;

    public long CurHp { get; private set; } = maxHp;

    public bool IsDead => CurHp <= 0;

    public ulong EntityId { get; } = entityId;

    public WorldUnitKind Kind { get; } = kind;

    public uint ConfigId => configId;

    /// <summary>The unit that owns this one (a bullet's launcher, a partner's player); 0 for none.</summary>
    public ulong HostId => hostId;

    /// <summary>The unit's index in the map's scene data; 0 for a unit it does not place.</summary>
    public int SpaceIndex => spaceIndex;

    public Vector3 Position { get; private set; } = path[0];

    /// <summary>The path point the unit walks towards.</summary>
    public int PathIndex => _target;

    /// <summary>A unit that does not loop has reached its last point.</summary>
    public bool Arrived { get; private set; }

    /// <summary>The first point of its path, where it stands guard and comes back to.</summary>
    public Vector3 Post => path[0];

    /// <summary>The server angle the unit faces (degrees from +X towards +Z).</summary>
    public float Facing { get; private set; }

    /// <summary>The unit fights: it has left its path and moves only as its fight moves it.</summary>
    public bool Engaged { get; private set; }

    /// <summary>The unit leaves its path to fight.</summary>
    public void Engage() => Engaged = true;

    /// <summary>Back at its post, the unit walks its path again from the start.</summary>
    public void Disengage()
    {
        Engaged = false;
        _target = path.Count > 1 ? 1 : 0;
    }

    /// <summary>Turns the unit to face a place; a place where it stands leaves its facing.</summary>
    public void TurnTo(Vector3 place)
    {
        var offset = place - Position;
        if (offset.X * offset.X + offset.Z * offset.Z > 1e-6f)
        {
            Facing = MathF.Atan2(offset.Z, offset.X) * 180f / MathF.PI;
        }
    }

    /// <summary>
    /// Walks an engaged unit up to <paramref name="metres"/> towards <paramref name="goal"/>, stopping
    /// <paramref name="stopShort"/> metres before it; true when its position changed.
    /// </summary>
    public bool WalkTowards(Vector3 goal, float metres, float stopShort)
    {
        var offset = goal - Position;
        offset.Y = 0;
        float distance = offset.Length() - stopShort;
        if (distance <= 1e-3f || metres <= 0)
        {
            return false;
        }

        Position += offset / offset.Length() * MathF.Min(metres, distance);
        return true;
    }

    /// <summary>Moves the unit by speed × seconds along its path; true when its position changed.</summary>
    public bool Step(float seconds)
    {
        if (Engaged || Arrived || IsDead || speed <= 0 || path.Count < 2)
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

    /// <summary>Takes up to <paramref name="amount"/> of the unit's health; the health it lost (0 for a dead unit).</summary>
    public long Hurt(long amount)
    {
        long lost = Math.Clamp(amount, 0, CurHp);
        CurHp -= lost;
        return lost;
    }

    /// <summary>Brings the unit back at its spawn with full health, walking its path from the start.</summary>
    public void Respawn()
    {
        CurHp = MaxHp;
        Engaged = false;
        Position = path[0];
        _target = path.Count > 1 ? 1 : 0;
        Arrived = false;
    }

    /// <summary>Everything a client needs when the unit enters its area of interest.</summary>
    public PropSyncList EnterProps()
    {
        var props = new PropBaseSyncList();
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.Index, Uint32Value = configId });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.Name, StringValue = name });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.TruthSpeed, Int64Value = (long)(speed * 100) });
        AddHealth(props);
        props.Prop.Add(Props.Position(Position));
        if (spaceIndex != 0)
        {
            props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.SpaceIndex, Int32Value = spaceIndex });
        }

        if (hostId != 0)
        {
            props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.SummonHostID, Uint64Value = hostId });
        }

        if (level > 0)
        {
            props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.EntityLevel, Int32Value = level });
        }

        if (Kind == WorldUnitKind.Player)
        {
            props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.Job, Uint32Value = configId });
        }
        else if (Kind == WorldUnitKind.Monster)
        {
            // The monsters' side, which the players' faction opposes in the faction table.
            props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.Faction, Uint32Value = MonsterFaction });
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

    /// <summary>The unit's health and battle state, after a hit or its return.</summary>
    public PropSyncList HealthProps()
    {
        var props = new PropBaseSyncList();
        AddHealth(props);
        return new PropSyncList { EntityID = EntityId, EntityType = Kind.ToString(), Prop = props };
    }

    private void AddHealth(PropBaseSyncList props)
    {
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.TruthHp, Int64Value = MaxHp });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.CurHp, Int64Value = CurHp });
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.State, Uint32Value = IsDead ? DeadState : 0 });
    }

    /// <summary>The change of one step: the position and the path point walked to, or the facing of a fighting unit.</summary>
    public PropSyncList MoveProps()
    {
        var props = new PropBaseSyncList();
        props.Prop.Add(Props.Position(Position));
        props.Prop.Add(Engaged
            ? new SyncBaseInfo { Index = AttributeIndex.Rot, Int32Value = (int)MathF.Round(Facing) }
            : new SyncBaseInfo { Index = AttributeIndex.CurrPathIndex, Int32Value = _target });
        return new PropSyncList { EntityID = EntityId, EntityType = Kind.ToString(), Prop = props };
    }
}
