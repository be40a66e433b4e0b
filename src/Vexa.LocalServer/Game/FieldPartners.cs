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

    // By entity id: a new call of a partner replaces the unit on the field under the same id.
    private readonly Dictionary<ulong, (WorldUnit Partner, float LeavesAt)> _onField = [];
    private readonly List<ulong> _leaving = [];

    /// <summary>The partners on the field, with when each leaves.</summary>
    public IReadOnlyCollection<(WorldUnit Partner, float LeavesAt)> OnField => _onField.Values;

    /// <summary>Puts the partner on the field until <paramref name="leavesAt"/>; true when it replaces one of its id.</summary>
    public bool Call(WorldUnit partner, float leavesAt)
    {
        bool replaced = _onField.ContainsKey(partner.EntityId);
        _onField[partner.EntityId] = (partner, leavesAt);
        return replaced;
    }

    /// <summary>Partners whose time is over leave; the others keep up with their hosts among <paramref name="players"/>.</summary>
    public void Step(float time, float seconds, IReadOnlyList<FightTarget> players, AOIMsg changes)
    {
        _leaving.Clear();
        foreach (var (id, (partner, leavesAt)) in _onField)
        {
            if (time >= leavesAt)
            {
                _leaving.Add(id);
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

        foreach (var id in _leaving)
        {
            _onField.Remove(id);
            changes.LeaveAOIs.Add(new LeaveAOI { EntityID = id });
        }
    }
}
