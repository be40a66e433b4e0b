using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The bullets of one player in flight: a bullet is made towards a monster, lands once it has flown the distance
/// at its speed (or its longest flight is over), runs its stages on the monster and ends.
/// </summary>
public sealed class SkillBullets(SkillBook book, GameWorld world, ILogger log)
{
    /// <summary>How far from its caster a bullet seeks its monster, in metres.</summary>
    public const float Reach = 10f;

    /// <summary>The key under which a bullet's stages find the monster it flew to.</summary>
    public const string TargetKey = "BulletTarget";

    private const ulong FirstRuntimeId = 3_000_001;

    private readonly List<Flight> _flights = [];
    private readonly List<Flight> _landed = [];
    private ulong _nextRuntimeId = FirstRuntimeId;

    /// <summary>The creation of a bullet towards <paramref name="target"/>; none for a bullet whose document is not at hand.</summary>
    public BulletCreateRet? Launch(int bulletId, SkillCaster caster, ulong target, long now)
    {
        if (book.FindBullet(bulletId) is not { } bullet)
        {
            log.LogWarning("role {Role}: bullet {Bullet} has no document, not made", caster.Id, bulletId);
            return null;
        }

        float distance = world.Resident(target) is { } monster ? System.Numerics.Vector3.Distance(caster.Position, monster.Position) : 0;
        long flight = bullet.MetresPerSecond > 0 ? (long)(distance / bullet.MetresPerSecond * 1000) : bullet.TimeMilli;
        var made = new Flight(_nextRuntimeId++, bullet, target, now + Math.Min(flight, bullet.TimeMilli));
        _flights.Add(made);
        return new BulletCreateRet { OwnerEntityID = caster.Id, RuntimeID = made.RuntimeId, BulletID = bulletId, BuilderID = caster.Id, RuntimeLv = 1 };
    }

    /// <summary>The hits and ends of the bullets that have landed.</summary>
    public void Step(SkillCaster caster, long now, SkillStagePlay play, List<(ushort Cmd, IMessage Message)> answers, List<uint> kills)
    {
        _landed.Clear();
        _landed.AddRange(_flights.Where(flight => now >= flight.LandAt));
        foreach (var flight in _landed)
        {
            _flights.Remove(flight);
            var given = new Dictionary<string, IReadOnlyList<ulong>> { [TargetKey] = [flight.Target] };
            foreach (var stage in flight.Bullet.Stages)
            {
                play.Run(stage, flight.RuntimeId, RuntimeEnumType.Bullet, caster, now, given, answers, kills);
            }

            answers.Add((GameCommand.BulletEndRet, new BulletEndRet
            {
                OwnerEntityID = caster.Id, RuntimeID = flight.RuntimeId, BulletID = flight.Bullet.BulletId, EndType = SKillEndType.Default,
            }));
        }
    }

    private sealed record Flight(ulong RuntimeId, BulletRecord Bullet, ulong Target, long LandAt);
}
