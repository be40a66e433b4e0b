/*
 * Checks when the main player's hero reports its movement to the server and what the report holds.
 * View positions and turns mark a report as due in m_PostTag, and EnterFrame then posts it to the
 * game socket, while SendSyncMoveMsg is called directly in the black hole test. The tests read the
 * last message from moveMsg2 and count the socket's queued records. One further test covers the
 * other direction, where a server position may force the hero to move. Time comes from a manual
 * clock that the constructor installs before it makes the hero.
 */
using System.Numerics;
using Google.Protobuf;
using SGF.Time;
using Vexa.Client.Net;
using Vexa.Client.Tests.Resources;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Units;

/// <summary>
/// The tests swap the static TimeUtils.Clock and use the GameManager and NetworkManager singletons.
/// xUnit does not run classes of one collection in parallel, which keeps them from disturbing the
/// others in it.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class HeroMovementTests : IDisposable
{
    private const ulong Id = 42;

    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly HeroEntityBase _hero;
    private readonly TimeProvider _previousClock = TimeUtils.Clock;
    private readonly ManualClock _clock = new(DateTimeOffset.FromUnixTimeSeconds(1000), TimeZoneInfo.Utc);

    public HeroMovementTests()
    {
        // The clock must be replaced before the hero is made, because its reports carry the time
        // of its making, here 1000 seconds.
        TimeUtils.Clock = _clock;
        _data.Create(Id, E_EntityType.Player, true);
        _data.isMainPlayer = true;
        GameManager.Instance.MainPlayerEnityId = Id;
        _hero = EntityFactory.InstanceEntity<HeroEntityBase>();
        _hero.Init(Id, E_EntityType.Player);
        _hero.m_playerData = _data;
        _hero.IsMainPlayer = true;
        // The hero has to post through the same socket that QueuedMoveReports reads, or the counts
        // would not move.
        _hero.M_BattleSocket = NetworkManager.Instance.gameSocket;
        _hero.Speed = 5;
    }

    public void Dispose()
    {
        TimeUtils.Clock = _previousClock;
        _hero.ReleaseInFactory();
        _bed.Dispose();
    }

    /// <summary>
    /// The queue belongs to a shared manager and may already hold records, so tests take a count
    /// first and compare against it instead of expecting a fixed total.
    /// </summary>
    private int QueuedMoveReports() => NetworkManager.Instance.gameSocket.QueuedRecords().Count(record => record.messageCmd == 4841);

    [Fact]
    public void A_due_report_posts_the_position_the_facing_and_the_time_in_the_battle_protocols_bytes()
    {
        _hero.ClientSetRotation(90, false, 0, false);
        _hero.SetCollY_FilterSSPData(new Vector3(1.5f, 0, -2f), false);
        var before = QueuedMoveReports();

        _hero.EnterFrame();

        // Chunk(2) splits the unbroken hex into byte pairs joined by spaces, so a mismatch can be
        // read byte by byte.
        Assert.Equal("12 0A 0D 00 00 C0 3F 1D 00 00 00 C0 18 5A 20 E8 07", Convert.ToHexString(_hero.moveMsg2.ToByteArray()).Chunk(2).Select(c => new string(c)).Aggregate((a, b) => a + " " + b));
        Assert.Equal(before + 1, QueuedMoveReports());
        Assert.False(_hero.m_PostTag);
    }

    /// <summary>
    /// The two cases bracket the limit: 0.05 leaves the tag clear and 0.11 sets it.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.11f, true)]
    public void A_view_position_makes_a_report_due_only_past_the_configured_distance(float distance, bool due)
    {
        _hero.SetCollY_FilterSSPData(new Vector3(distance, 0, 0), false);

        Assert.Equal(due, _hero.m_PostTag);
    }

    [Theory]
    [InlineData(6f, true)]
    [InlineData(4f, false)]
    public void A_joystick_turn_without_movement_makes_a_report_due_only_past_the_configured_angle(float degrees, bool due)
    {
        _hero.ClientSetRotation(0, false, 0, false);
        // With movement forbidden the joystick can only turn the hero, so the tag can come from
        // the angle alone and not from a changed position.
        _data.HandleClientBattleStates([E_BattleStateType.BattleState_ForbidMove], true);
        // MathF works in radians. For 6 degrees yaw is about 0.105, and the target lies one unit
        // from the hero at an offset of about (0.995, 0, 0.105).
        var yaw = degrees * MathF.PI / 180;

        _hero.ClientSetMoveByFixFrame(_hero.Position() + new Vector3(MathF.Cos(yaw), 0, MathF.Sin(yaw)), Vector3.UnitX);

        Assert.Equal(due, _hero.m_PostTag);
    }

    [Fact]
    public void Standing_still_with_the_same_facing_posts_nothing()
    {
        _hero.SetCollY_FilterSSPData(new Vector3(1, 0, 0), false);
        _hero.EnterFrame();
        var after = QueuedMoveReports();

        // The tag is set by hand, so a due report is not enough: position and facing must also
        // differ from what was last posted.
        _hero.m_PostTag = true;
        _hero.EnterFrame();

        Assert.Equal(after, QueuedMoveReports());
    }

    [Fact]
    public void Every_report_carries_the_time_the_hero_was_made_however_much_later_it_is_posted()
    {
        _hero.SetCollY_FilterSSPData(new Vector3(1, 0, 0), false);
        _hero.EnterFrame();
        var first = _hero.moveMsg2.TimeStamp;

        // The clock now reads 1030, yet the second report must still say 1000.
        _clock.Advance(TimeSpan.FromSeconds(30));
        _hero.SetCollY_FilterSSPData(new Vector3(2, 0, 0), false);
        _hero.EnterFrame();

        Assert.Equal(1000, first);
        Assert.Equal(1000, _hero.moveMsg2.TimeStamp);
    }

    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.9f, true)]
    public void The_main_player_is_corrected_only_when_the_server_is_a_force_distance_away(float distance, bool forced)
    {
        var moves = new List<Vector3>();
        _hero.DoForceMove = moves.Add;
        var position = new Vector3(distance, 0, 0);

        _hero.MoveByServerNew(position, true, false);

        Assert.Equal(forced, moves.Count == 1);
        // The server's position is stored in both cases, also when the hero is not moved to it.
        Assert.Equal(position, _hero.ServerPosition);
    }

    // A post from a black hole carries the pull's angle, so it does not count as having told the server the facing.
    [Fact]
    public void A_facing_turned_in_a_black_hole_is_posted_once_the_hero_is_out_of_it()
    {
        _hero.SendSyncMoveMsg();
        _data.HandleClientBattleStates([E_BattleStateType.BattleState_BlackHole], true);
        _hero.ClientSetRotation(90, false, 0, false);
        _hero.SendSyncMoveMsg();
        _data.HandleClientBattleStates([E_BattleStateType.BattleState_BlackHole], false);
        // Counted after the post made inside the black hole, so only the last call can raise it.
        // Nothing turns the hero in between; the facing of 90 is still owed from before.
        var before = QueuedMoveReports();

        _hero.SendSyncMoveMsg();

        Assert.Equal(before + 1, QueuedMoveReports());
        Assert.Equal(90, _hero.moveMsg2.Rot);
    }
}
