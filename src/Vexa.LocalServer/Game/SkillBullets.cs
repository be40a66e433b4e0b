using Google.Protobuf;
using Microsoft.Extensions.Logging;
using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The bullets of one player in flight: a bullet is made towards a monster as an entity of the space that flies
/// there at its speed, lands once it has flown the distance (or its longest flight is over), runs its stages on the
/// monster and ends. Its create, stage reports and end are its own entity's messages.
/// </summary>
public sealed class SkillBullets(SkillBook book, GameWorld world, ILogger log)
{
    /// <summary>How far from its caster a bullet seeks its monster, in metres.</summary>
    public const float Reach = 10f;

    /// <summary>The key under which a bullet's stages find the monster it flew to.</summary>
    public const string TargetKey = "BulletTarget";

    private const ulong FirstRuntimeId = 3_000_001;
    private const ulong FirstEntityId = 0x3000_0000_0000_0001;

    private readonly List<Flight> _flights = [];
    private readonly List<Flight> _landed = [];
    private ulong _nextRuntimeId = FirstRuntimeId;
    private ulong _nextEntityId = FirstEntityId;

    /// <summary>The creation of a bullet towards <paramref name="target"/>; none for a bullet whose document is not at hand.</summary>
    public BulletCreateRet? Launch(int bulletId, SkillCaster caster, ulong target, long now)
    {
        if (book.FindBullet(bulletId) is not { } bullet)
        {
            log.LogWarning("role {Role}: bullet {Bullet} has no document, not made", caster.Id, bulletId);
            return null;
        }

        var aim = world.Resident(target)?.Position ?? caster.Position;
        float distance = System.Numerics.Vector3.Distance(caster.Position, aim);
        long flight = Math.Min(bullet.MetresPerSecond > 0 ? (long)(distance / bullet.MetresPerSecond * 1000) : bullet.TimeMilli, bullet.TimeMilli);
        float speed = flight > 0 ? distance / (flight / 1000f) : 0f;
        var unit = new WorldUnit(_nextEntityId++, WorldUnitKind.BulletEntity, (uint)bulletId, "Bullet " + bulletId, [caster.Position, aim], speed, loops: false, hostId: caster.Id);
        var made = new Flight(_nextRuntimeId++, unit.EntityId, bullet, target, now + flight);
        _flights.Add(made);
        world.AddBullet(unit);
        var created = new BulletCreateRet { OwnerEntityID = unit.EntityId, RuntimeID = made.RuntimeId, BulletID = bulletId, BuilderID = caster.Id, RuntimeLv = 1 };
        created.BlackList.Add(new BlackBoardNode { Key = "StartTime", Int64Value = now });
        return created;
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
                play.Run(stage, flight.RuntimeId, RuntimeEnumType.Bullet, caster, now, given, answers, kills, flight.EntityId);
            }

            answers.Add((GameCommand.BulletEndRet, new BulletEndRet
            {
                OwnerEntityID = flight.EntityId, RuntimeID = flight.RuntimeId, BulletID = flight.Bullet.BulletId, EndType = SKillEndType.Default,
            }));
            world.RemoveBullet(flight.EntityId);
        }
    }

    /// <summary>Its caster has left the space: the bullets still in flight leave it too, landing nowhere.</summary>
    public void LeaveSpace()
    {
        foreach (var flight in _flights)
        {
            world.RemoveBullet(flight.EntityId);
        }

        _flights.Clear();
    }

    private sealed record Flight(ulong RuntimeId, ulong EntityId, BulletRecord Bullet, ulong Target, long LandAt);
}
