using ProtoMsg;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The partners players have called onto the field: each stands beside its host, follows the host when it walks away,
/// and leaves at its time. A host calls one partner at a time; a new call replaces the one it had.
/// </summary>
public sealed class FieldPartners
{
    /// <summary>How near a partner keeps to its host, in metres.</summary>
    public const float FollowDistance = 1.5f;

    /// <summary>The partner's run, in metres a second.</summary>
    public const float Speed = 4f;

    private readonly Dictionary<WorldUnit, float> _leavesAt = [];
    private readonly List<WorldUnit> _leaving = [];

    public IEnumerable<WorldUnit> Units => _leavesAt.Keys;

    /// <summary>Puts the partner on the field until <paramref name="leavesAt"/>; true when it replaces one of its id.</summary>
    public bool Call(WorldUnit partner, float leavesAt)
    {
        bool replaced = false;
        foreach (var unit in _leavesAt.Keys)
        {
            if (unit.EntityId == partner.EntityId)
            {
                replaced = _leavesAt.Remove(unit);
                break;
            }
        }

        _leavesAt[partner] = leavesAt;
        return replaced;
    }

    /// <summary>Partners whose time is over leave; the others keep up with their hosts among <paramref name="players"/>.</summary>
    public void Step(float time, float seconds, IReadOnlyList<FightTarget> players, AOIMsg changes)
    {
        _leaving.Clear();
        foreach (var (partner, leavesAt) in _leavesAt)
        {
            if (time >= leavesAt)
            {
                _leaving.Add(partner);
                continue;
            }

            foreach (var player in players)
            {
                if (player.Id == partner.HostId && Ground.Distance(partner.Position, player.Position) > FollowDistance)
                {
                    partner.Engage();
                    partner.TurnTo(player.Position);
                    if (partner.WalkTowards(player.Position, Speed * seconds, FollowDistance))
                    {
                        changes.UpdateAOIs.Add(new UpdateAOI { Prop = partner.MoveProps() });
                    }
                }
            }
        }

        foreach (var partner in _leaving)
        {
            _leavesAt.Remove(partner);
            changes.LeaveAOIs.Add(new LeaveAOI { EntityID = partner.EntityId });
        }
    }
}
