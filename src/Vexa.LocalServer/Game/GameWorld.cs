using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The one space of the local game server. Each fixed step moves its units, lets the visiting player come and
/// go, and tells every player in the space what changed, with a property sync of its own moves.
/// </summary>
public sealed class GameWorld
{
    private const float VisitorAbsence = 5f;

    private readonly object _gate = new();
    private readonly IReadOnlyList<WorldUnit> _residents = SampleWorld.CreateResidents();
    private readonly List<GameSession> _present = [];
    private readonly SampleWanted _wanted = new();
    private WorldUnit? _visitor;
    private float _time;
    private float _visitorDue = 2f;

    /// <summary>The units a player sees as it enters the space, ending the entry's area-of-interest list.</summary>
    public AOIMsg Enter(GameSession session)
    {
        lock (_gate)
        {
            _present.Remove(session);
            _present.Add(session);
            var message = new AOIMsg { IsEnd = true };
            foreach (var unit in Units())
            {
                message.EnterAOIs.Add(new EnterAOI { Prop = unit.EnterProps() });
            }

            return message;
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
        lock (_gate)
        {
            _time += seconds;
            foreach (var unit in Units())
            {
                if (unit.Step(seconds))
                {
                    changes.UpdateAOIs.Add(new UpdateAOI { Prop = unit.MoveProps() });
                }
            }

            StepVisitor(changes);
            wanted = _wanted.Step(seconds);
            present = [.. _present];
        }

        foreach (var session in present)
        {
            if (changes.EnterAOIs.Count + changes.LeaveAOIs.Count + changes.UpdateAOIs.Count > 0)
            {
                session.Send(GameCommand.AoiMsg, changes);
            }

            if (wanted is not null)
            {
                session.Send(GameCommand.WTaskPointNtf, wanted);
            }

            session.SyncOwnMoves();
            session.StepCasts();
            session.StepInteraction();
        }

        return changes;
    }

    /// <summary>The configuration id of the resident monster with that entity id; null for any other unit.</summary>
    public uint? MonsterConfig(ulong entityId)
    {
        lock (_gate)
        {
            return _residents.FirstOrDefault(unit => unit.EntityId == entityId && unit.Kind == WorldUnitKind.Monster)?.ConfigId;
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

    private IEnumerable<WorldUnit> Units() => _visitor is null ? _residents : _residents.Append(_visitor);
}
