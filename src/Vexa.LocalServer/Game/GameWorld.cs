using Google.Protobuf;
using ProtoMsg;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The one space of the local game server. Each fixed step moves its units, lets the visiting player come and
/// go, tells every player in the space what changed, with a property sync of its own moves, and carries out the
/// deaths of its monsters: a monster whose health reaches 0 lies dead for <see cref="CorpseSeconds"/>, is then
/// removed, and comes back at its spawn its own respawn time later (<see cref="RespawnSeconds"/> unless its spawn gives another). Its monsters fight the players who come
/// near them (<see cref="MonsterFights"/>): every player is told their casts, and the players they hit lose health.
/// </summary>
public sealed class GameWorld(MonsterFights? fights = null, TimeProvider? clock = null)
{
    public const float CorpseSeconds = 2f;
    /// <summary>The respawn time of a unit whose spawn gives none.</summary>
    public const float RespawnSeconds = 10f;
    private const float VisitorAbsence = 5f;

    private readonly object _gate = new();
    private readonly IReadOnlyList<WorldUnit> _residents = SampleWorld.CreateResidents();
    private readonly List<GameSession> _present = [];
    private readonly SampleWanted _wanted = new();
    private WorldUnit? _visitor;
    private float _time;
    private long _steps;
    private float _visitorDue = 2f;
    private readonly HashSet<WorldUnit> _hurt = [];
    private readonly Dictionary<WorldUnit, float> _fallenAt = [];
    private readonly Dictionary<WorldUnit, float> _goneAt = [];
    private readonly List<WorldUnit> _due = [];
    private readonly List<WorldUnit> _bullets = [];
    private readonly List<ulong> _bulletsLeaving = [];
    private readonly FieldPartners _partners = new();
    private readonly MonsterFights _fights = fights ?? MonsterFights.None;
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;
    private readonly List<FightTarget> _players = [];
    private readonly List<(ulong Source, ushort Cmd, IMessage Message)> _told = [];
    private readonly List<(ulong Player, long Amount)> _hurts = [];
    private readonly List<WorldUnit> _fighting = [];

    /// <summary>The steps the space has taken since it was made: a step that begins later plays what is due by then.</summary>
    public long Steps
    {
        get
        {
            lock (_gate)
            {
                return _steps;
            }
        }
    }

    /// <summary>
    /// Tells a player entering the space the units it sees, ending the entry's area-of-interest list. It is queued
    /// before the space lets go, so no step's changes reach the player ahead of the units they change; the queue
    /// never waits for the player to read.
    /// </summary>
    public void Enter(GameSession session)
    {
        lock (_gate)
        {
            _present.Remove(session);
            _present.Add(session);
            var message = new AOIMsg { IsEnd = true };
            foreach (var unit in Present())
            {
                message.EnterAOIs.Add(new EnterAOI { Prop = unit.EnterProps() });
            }

            session.Send(GameCommand.AoiMsg, message);
        }
    }

    public void Leave(GameSession session)
    {
        lock (_gate)
        {
            _present.Remove(session);
        }
    }

    /// <summary>Advances the space by one fixed step of <paramref name="seconds"/> and answers what every player was told.</summary>
    public AOIMsg Step(float seconds)
    {
        GameSession[] present;
        WTaskPointNtf? wanted;
        var changes = new AOIMsg();
        // The players are looked at before the space is locked: a session locks itself before the space, never after.
        lock (_gate)
        {
            present = [.. _present];
        }

        _players.Clear();
        foreach (var session in present)
        {
            if (session.FightTarget() is { } player)
            {
                _players.Add(player);
            }
        }

        lock (_gate)
        {
            _time += seconds;
            _steps++;
            foreach (var unit in Present())
            {
                if (unit.Step(seconds))
                {
                    changes.UpdateAOIs.Add(new UpdateAOI { Prop = unit.MoveProps() });
                }
            }

            _told.Clear();
            _hurts.Clear();
            _fighting.Clear();
            _fights.Step(Present(), _players, seconds, _time, _clock.GetUtcNow().ToUnixTimeMilliseconds(), _told, _hurts, _fighting);
            foreach (var monster in _fighting)
            {
                changes.UpdateAOIs.Add(new UpdateAOI { Prop = monster.MoveProps() });
            }

            StepHealth(changes);
            StepBullets(changes);
            _partners.Step(_time, seconds, _players, changes);

            StepVisitor(changes);
            wanted = _wanted.Step(seconds);
            present = [.. _present];
        }

        bool changed = changes.EnterAOIs.Count + changes.LeaveAOIs.Count + changes.UpdateAOIs.Count > 0;
        foreach (var session in present)
        {
            session.TakeStep(changed ? changes : null, wanted, _told, _hurts);
        }

        return changes;
    }

    /// <summary>
    /// The living monsters inside the area around <paramref name="centre"/>, nearest first, at most
    /// <paramref name="maxTargets"/> of them (0: no limit); with <paramref name="countBodies"/> a monster is in when its
    /// body reaches into the area, so a big one is not hit only at its centre.
    /// </summary>
    public List<ulong> FindTargets(Vector3 centre, float facingDegrees, HitArea area, int maxTargets, bool countBodies = false)
    {
        lock (_gate)
        {
            var inside = _residents
                .Where(unit => unit.Kind == WorldUnitKind.Monster && !unit.IsDead && !_goneAt.ContainsKey(unit) && area.Contains(centre, facingDegrees, unit.Position, countBodies ? _fights.BodyRadius(unit.ConfigId) : 0))
                .OrderBy(unit => Vector3.DistanceSquared(centre, unit.Position))
                .Select(unit => unit.EntityId);
            return [.. maxTargets > 0 ? inside.Take(maxTargets) : inside];
        }
    }

    /// <summary>
    /// Takes <paramref name="amount"/> of a living monster's health; what it lost and whether that killed it, none
    /// for a unit that is not a living monster of the space.
    /// </summary>
    public MonsterHurt? Hurt(ulong entityId, long amount)
    {
        lock (_gate)
        {
            if (_residents.FirstOrDefault(unit => unit.EntityId == entityId && unit.Kind == WorldUnitKind.Monster) is not { IsDead: false } monster ||
                _goneAt.ContainsKey(monster))
            {
                return null;
            }

            long lost = monster.Hurt(amount);
            _hurt.Add(monster);
            if (monster.IsDead)
            {
                _fallenAt[monster] = _time;
            }

            return new MonsterHurt(lost, monster.IsDead, monster.ConfigId, monster.CurHp);
        }
    }

    /// <summary>
    /// Puts a flying bullet into the space; every player is told at once, so it knows the bullet before the bullet's
    /// own messages reach it. It flies with the space's units from the next step on, which cannot tell its flight
    /// before the space lets go.
    /// </summary>
    public void AddBullet(WorldUnit bullet)
    {
        var entered = new AOIMsg();
        entered.EnterAOIs.Add(new EnterAOI { Prop = bullet.EnterProps() });
        lock (_gate)
        {
            _bullets.Add(bullet);
            foreach (var session in _present)
            {
                session.Send(GameCommand.AoiMsg, entered);
            }
        }
    }

    /// <summary>
    /// Puts a called partner onto the field for <paramref name="seconds"/>; every player is told at once, and told it
    /// left when its time is over.
    /// </summary>
    public void CallPartner(WorldUnit partner, float seconds)
    {
        var entered = new AOIMsg();
        entered.EnterAOIs.Add(new EnterAOI { Prop = partner.EnterProps() });
        lock (_gate)
        {
            // A client takes a message's arrivals before its departures, so the one replaced leaves in a message of its own.
            var left = new AOIMsg();
            if (_partners.Call(partner, _time + seconds))
            {
                left.LeaveAOIs.Add(new LeaveAOI { EntityID = partner.EntityId });
            }

            foreach (var session in _present)
            {
                if (left.LeaveAOIs.Count > 0)
                {
                    session.Send(GameCommand.AoiMsg, left);
                }

                session.Send(GameCommand.AoiMsg, entered);
            }
        }
    }

    /// <summary>Takes a bullet out of the space; the players are told with the next step, after its last messages.</summary>
    public void RemoveBullet(ulong entityId)
    {
        lock (_gate)
        {
            if (_bullets.RemoveAll(bullet => bullet.EntityId == entityId) > 0)
            {
                _bulletsLeaving.Add(entityId);
            }
        }
    }

    /// <summary>The resident unit with that entity id, for looking at its state; null for any other.</summary>
    public WorldUnit? Resident(ulong entityId)
    {
        lock (_gate)
        {
            return _residents.FirstOrDefault(unit => unit.EntityId == entityId);
        }
    }

    /// <summary>The whole wanted-task report of the map, as it stands now.</summary>
    public WTaskGetAllInfoRet WantedInfo()
    {
        lock (_gate)
        {
            return _wanted.AllInfo();
        }
    }

    /// <summary>Where the resident NPC of that configuration stands now, and how near a talk with it counts.</summary>
    public NpcPlace? NpcPlace(uint configId)
    {
        lock (_gate)
        {
            return _residents.FirstOrDefault(unit => unit.ConfigId == configId && unit.Kind == WorldUnitKind.Npc) is { } npc
                ? SampleWorld.TalkPlace(npc)
                : null;
        }
    }

    private void StepVisitor(AOIMsg changes)
    {
        if (_visitor is null && _time >= _visitorDue)
        {
            _visitor = SampleWorld.CreateVisitor();
            changes.EnterAOIs.Add(new EnterAOI { Prop = _visitor.EnterProps() });
        }
        else if (_visitor is { Arrived: true })
        {
            changes.LeaveAOIs.Add(new LeaveAOI { EntityID = _visitor.EntityId });
            _visitor = null;
            _visitorDue = _time + VisitorAbsence;
        }
    }

    // Hurt units tell their health; the dead are removed after their corpse time and come back after their absence.
    private void StepHealth(AOIMsg changes)
    {
        foreach (var unit in _hurt)
        {
            changes.UpdateAOIs.Add(new UpdateAOI { Prop = unit.HealthProps() });
        }

        _hurt.Clear();
        foreach (var unit in Due(_fallenAt, _ => CorpseSeconds))
        {
            _fallenAt.Remove(unit);
            _goneAt[unit] = _time;
            changes.LeaveAOIs.Add(new LeaveAOI { EntityID = unit.EntityId });
        }

        foreach (var unit in Due(_goneAt, unit => unit.RespawnSeconds))
        {
            _goneAt.Remove(unit);
            unit.Respawn();
            changes.EnterAOIs.Add(new EnterAOI { Prop = unit.EnterProps() });
        }
    }

    private void StepBullets(AOIMsg changes)
    {
        foreach (ulong entityId in _bulletsLeaving)
        {
            changes.LeaveAOIs.Add(new LeaveAOI { EntityID = entityId });
        }

        _bulletsLeaving.Clear();
    }

    private List<WorldUnit> Due(Dictionary<WorldUnit, float> since, Func<WorldUnit, float> seconds)
    {
        _due.Clear();
        foreach (var (unit, at) in since)
        {
            if (_time - at >= seconds(unit))
            {
                _due.Add(unit);
            }
        }

        return _due;
    }

    // The units a player in the space sees: every resident not removed, the visitor while it crosses, the bullets in flight and the partners on the field.
    private IEnumerable<WorldUnit> Present()
    {
        foreach (var unit in _residents)
        {
            if (!_goneAt.ContainsKey(unit))
            {
                yield return unit;
            }
        }

        if (_visitor is not null)
        {
            yield return _visitor;
        }

        foreach (var bullet in _bullets)
        {
            yield return bullet;
        }

        foreach (var (partner, _) in _partners.OnField)
        {
            yield return partner;
        }
    }
}
