/*
 * Builds area-of-interest messages, passes them as encoded frames through the stream, the
 * connection's queue and its dispatch, and checks how much work the world leaves waiting. Deliver
 * covers that path for one message and lets one dispatch run. Settle then steps frames until
 * nothing waits and the expected number of units stands, which gives a test a known start or end.
 * The connection, stream and crowd world live as long as one test, but the world manager behind
 * them is process-wide, so teardown releases it.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>
/// Departures that a server floods through the game connection's receive path: leaves of units that are not there,
/// the same leave over and over, and updates of units still arriving. Nothing of them waits without bound, and no
/// arrival waits behind them.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class AoiDepartureFloodTests : IDisposable
{
    /// <summary>
    /// Set as the world's unit limit in the constructor; the tests arrive with at most Cap - 1
    /// units so that one more still fits.
    /// </summary>
    private const int Cap = 300;
    private const ulong FirstId = 10000;

    private readonly LogCapture _log = new();
    private readonly NetworkManager _net = new();
    private readonly CrowdWorld _crowd = new();
    private readonly DataBuffer _stream = new();

    public AoiDepartureFloodTests()
    {
        _crowd.World.MostAoiUnits = Cap;
        _net.OnMessageCmd(4803, _crowd.World.OnAOIMsg, null, false);
    }

    /// <summary>
    /// The connection closes before the world it dispatches into goes away, and the log capture
    /// ends last so that it still covers the teardown.
    /// </summary>
    public void Dispose()
    {
        _net.Close();
        _crowd.Dispose();
        GameManager.Instance.Release();
        _log.Dispose();
    }

    private int Waiting => _crowd.World.AoiArrivalsWaiting;

    private bool Stands(int unit) => _crowd.World.GetEntityCtr(FirstId + (ulong)unit) is not null;

    // The frame's bytes as the receive thread cuts them from the stream, and the main thread's dispatch of them.
    private void Deliver(AOIMsg message)
    {
        var bytes = ServerFrame.Encode(4803, message.ToByteArray());
        _stream.AddBuffer(bytes, bytes.Length);
        // One added buffer may hold more than one record or an incomplete one, so the loop runs on
        // the stream's state and queues only the records that come out.
        while (_stream.ContainData())
        {
            if (SocketUtils.GetMsgHandleData(_stream, "game") is { } record)
            {
                _net.AddMessageHandleData(record);
            }
        }

        _net.OnMyUpdate();
    }

    /// <summary>
    /// The empty message forces one more dispatch without adding work. The loop stops after 100
    /// frames, so a world that never settles fails on the count below instead of hanging.
    /// </summary>
    private void Settle(int unitsStanding)
    {
        Deliver(new AOIMsg());
        for (var frame = 0; frame < 100 && (Waiting > 0 || _crowd.EntityCount != unitsStanding); frame++)
        {
            _crowd.Frame();
        }

        Assert.Equal(unitsStanding, _crowd.EntityCount);
    }

    private static AOIMsg Leaves(IEnumerable<ulong> ids)
    {
        var message = new AOIMsg();
        message.LeaveAOIs.AddRange(ids.Select(id => new LeaveAOI { EntityID = id }));
        return message;
    }

    public static TheoryData<string, int> Floods => new()
    {
        // Ids no unit has, each message its own.
        { "absent", 0 },
        // One standing unit's leave, sent over and over.
        { "repeated", 1 },
    };

    [Theory]
    [MemberData(nameof(Floods))]
    public void A_flood_of_leaves_waits_for_nothing_and_an_arrival_after_it_stands_in_the_next_frame(string flood, int standing)
    {
        Deliver(_crowd.Arrival(standing, first: 0));
        Settle(standing);

        for (var message = 0; message < 10; message++)
        {
            // Message 0 names ids 1,000,000 to 1,099,999 and message 9 ends at 1,999,999, so no id
            // repeats and none meets the crowd's ids, which start at 10,000. The other flood names
            // unit 0 in each entry.
            var ids = flood == "absent"
                ? Enumerable.Range(0, 100_000).Select(i => 1_000_000UL + (ulong)(message * 100_000 + i))
                : Enumerable.Repeat(FirstId, 100_000);
            Deliver(Leaves(ids));
            // At most the one real leave may wait, although each message carries 100,000 entries.
            Assert.InRange(Waiting, 0, 1);
        }

        Deliver(_crowd.Arrival(1, first: 500));
        _crowd.Frame();

        Assert.True(Stands(500));
        Assert.False(Stands(0));
        Assert.Equal(0, Waiting);
        Assert.Equal(1, _crowd.EntityCount);
    }

    [Fact]
    public void An_arrival_behind_a_departing_crowd_stands_at_once_while_the_crowd_leaves_at_the_paced_rate()
    {
        var paced = AoiArrivalsPacing;
        Deliver(_crowd.Arrival(Cap - 1, first: 0));
        Settle(Cap - 1);

        // The 299 departing units still count while they leave, so the single arrival brings the
        // world to exactly 300 and is not refused by the cap.
        Deliver(CrowdWorld.Departure(Cap - 1, first: 0));
        Deliver(_crowd.Arrival(1, first: 500));
        // Checked before any frame has run: the arrival must stand right after its dispatch, not
        // after the 299 leaves ahead of it.
        Assert.True(Stands(500));
        var released = new List<int>();
        for (var frame = 0; frame < 100 && Waiting > 0; frame++)
        {
            var before = _crowd.EntityCount;
            _crowd.Frame();
            Assert.True(Stands(500), "the arrival left in frame " + frame);
            released.Add(before - _crowd.EntityCount);
        }

        Assert.Equal(1, _crowd.EntityCount);
        Assert.All(released, count => Assert.InRange(count, 0, paced));
        // The lower bound allows for one batch released before the loop starts counting, the upper
        // for a last partial batch. With a pace of 10, for example, 299 units would need between
        // 28 and 30 counted frames.
        Assert.InRange(released.Count, (Cap - 1 - paced) / paced, (Cap - 1) / paced + 1);
    }

    [Fact]
    public void A_unit_that_leaves_and_arrives_again_while_the_frame_releases_are_spent_arrives_after_its_leave()
    {
        var paced = AoiArrivalsPacing;
        // Five places past one frame's releases, so this unit's leave is still waiting when its
        // new arrival comes in.
        var again = paced + 5;
        Deliver(_crowd.Arrival(paced + 10, first: 0));
        Settle(paced + 10);
        var first = _crowd.World.GetEntityCtr(FirstId + (ulong)again);

        Deliver(CrowdWorld.Departure(paced + 10, first: 0));
        Deliver(_crowd.Arrival(1, first: again));
        // The old controller still stands, so the arrival has to wait for the leave; creating it
        // now would run into the duplicate-id warning ruled out at the end.
        Assert.Same(first, _crowd.World.GetEntityCtr(FirstId + (ulong)again));

        Settle(1);
        Assert.True(Stands(again));
        Assert.NotSame(first, _crowd.World.GetEntityCtr(FirstId + (ulong)again));
        Assert.DoesNotContain(_log.TextsAt(LogLevel.Warning), line => line.Contains("重复创建", StringComparison.Ordinal));
    }

    [Fact]
    public void Updates_of_units_still_arriving_wait_up_to_the_cap_and_updates_of_units_never_announced_wait_not_at_all()
    {
        Deliver(_crowd.Arrival(Cap - 1, first: 0));
        // Builds an arrival only to borrow its property list; it is never delivered. Unit 298 is
        // the last of the 299 sent, so it is the likeliest to be still arriving when the updates
        // come.
        var last = _crowd.Arrival(1, first: Cap - 2).EnterAOIs[0].Prop;
        var flood = new AOIMsg();
        for (var i = 0; i < 5 * Cap; i++)
        {
            flood.UpdateAOIs.Add(new UpdateAOI { Prop = last });
        }

        Deliver(flood);
        // 1,500 updates were sent, yet at most 600 entries may wait, arrivals and updates
        // together, and the drop is logged once rather than per update.
        Assert.InRange(Waiting, 0, 2 * Cap);
        Assert.Single(_log.TextsAt(LogLevel.Warning), line => line.Contains("further updates are dropped", StringComparison.Ordinal));

        var stranger = _crowd.Arrival(1, first: 7000).EnterAOIs[0].Prop;
        var strangers = new AOIMsg();
        for (var i = 0; i < 5 * Cap; i++)
        {
            strangers.UpdateAOIs.Add(new UpdateAOI { Prop = stranger });
        }

        var before = Waiting;
        Deliver(strangers);
        // Unit 7000 has no arrival to wait for, so its updates are warned about at once and add
        // nothing to the queue.
        Assert.Equal(before, Waiting);
        Assert.Contains(_log.TextsAt(LogLevel.Warning), line => line.Contains("没走EnterAOIs", StringComparison.Ordinal));

        Settle(Cap - 1);
        Assert.True(Stands(Cap - 2));
        Assert.False(Stands(7000));
    }

    private static int AoiArrivalsPacing => DispatchPacing.CountFor(100);
}
