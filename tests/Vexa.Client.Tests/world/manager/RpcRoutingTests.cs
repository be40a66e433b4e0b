/*
 * Checks how a remote call finds the controller of its entity, what happens when that entity is
 * absent, and how many waiting messages one frame handles. Monsters are built as recording
 * controllers that write to a shared log, so a delivered call can be read back as a line. A call
 * for an absent entity goes into a bounded list, which UseCacheRPCMsgList offers once more and
 * empties. The network manager and the data factory outlive a test, so some tests must allow for
 * what earlier ones left waiting.
 */
using Vexa.Client.Net;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>RPCs routed to their entity's controller, held for absent ones until the world starts, and the catch-up pacing.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RpcRoutingTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly List<string> _log = [];
    private readonly FactoryOverride _recording;

    /// <summary>
    /// Set in the constructor because a field initializer cannot refer to _log. It must be in place
    /// before a test spawns its monster.
    /// </summary>
    public RpcRoutingTests() => _recording = new FactoryOverride(() => new RecordingCtrl(_log), E_EntityType.Monster);

    public void Dispose()
    {
        _recording.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// Evaluated anew at each use, so it shows the log as it is then; other lines the controllers
    /// write are left out.
    /// </summary>
    private IEnumerable<string> Received => _log.Where(line => line.StartsWith("rpc ", StringComparison.Ordinal));

    private GameManager World => _bed.World;

    /// <summary>
    /// The command stays 5255 whatever the name, so a test that varies only the name shows that the
    /// name picks the handler.
    /// </summary>
    private static MessageHandleData Rpc(ulong entity, string name = "SkillUseRet") =>
        new() { isRPC = true, enityId = entity, messageCmd = 5255, messageName = name };

    /// <summary>
    /// The count does not simply grow with the queue. Up to 10 waiting, half are handled, rounded
    /// down but at least one, so 3 gives 1. The cases 11 and 30 handle everything, 31 drops to 16,
    /// the cases up to 100 stay a little above half, and 101 handles everything again.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(10, 5)]
    [InlineData(11, 11)]
    [InlineData(30, 30)]
    [InlineData(31, 16)]
    [InlineData(36, 20)]
    [InlineData(50, 27)]
    [InlineData(80, 44)]
    [InlineData(100, 57)]
    [InlineData(101, 101)]
    public void The_pacing_table(int waiting, int handled) => Assert.Equal(handled, DispatchPacing.CountFor(waiting));

    [Fact]
    public void The_pacing_counts_the_records_waiting_in_the_arrival_list_of_the_type()
    {
        for (var i = 0; i < 36; i++)
        {
            // Making a record also files it in the arrival list of its type, so 36 calls leave 36
            // waiting and the table's answer for 36 is 20.
            DynamicDataFactory.InstanceData<SerMessageSnapData>();
        }

        Assert.Equal(20, World.GetDealCountByAddSpeed<SerMessageSnapData>());
    }

    [Fact]
    public void The_pacing_of_received_messages_counts_those_waiting_in_the_network_dispatch()
    {
        var net = NetworkManager.Instance;
        net.LockMessage(false);
        net.OnMyUpdate();
        // Messages still waiting from earlier tests count towards the 40, so only the difference
        // is added.
        int before = net.ArrivalCount;
        for (var i = 0; i < 40 - before; i++)
        {
            net.AddMessageHandleData(new MessageHandleData { messageCmd = 65000, messageName = "Unhandled" });
        }

        // The frame moves the 40 in and handles 22 of them; 18 wait for the next.
        net.OnMyUpdate();

        Assert.Equal(18, net.ArrivalCount);
        Assert.Equal(18, World.GetDealCountByAddSpeed<SerMessageSnapData>());
        // Handles the remaining 18, so that they do not stay in the shared dispatch for a later
        // test.
        net.OnMyUpdate();
    }

    [Fact]
    public void An_rpc_reaches_its_entitys_controller_by_name()
    {
        _bed.Spawn(9, "Monster");

        World.HandleRPCMsg(Rpc(9), false);
        World.HandleRPCMsg(Rpc(9, "BuffCreateRet"), false);

        Assert.Equal(["rpc 9 SkillUseRet", "rpc 9 BuffCreateRet"], Received);
        Assert.Empty(World.CacheRPCMsgList);
    }

    /// <summary>
    /// The lookup is exact: skillUseRet differs from a known name only in the case of its first
    /// letter and is still dropped.
    /// </summary>
    [Theory]
    [InlineData("MoveMsg2")]
    [InlineData("skillUseRet")]
    public void A_name_outside_the_message_table_is_logged_and_dropped(string name)
    {
        _bed.Spawn(9, "Monster");

        World.HandleRPCMsg(Rpc(9, name), false);

        Assert.Empty(Received);
        Assert.Contains(_bed.Warnings, line => line.EndsWith("HandleMessage messageName : " + name + " lost in EnumPBMsgName ", StringComparison.Ordinal));
    }

    [Fact]
    public void Rpcs_for_an_absent_entity_are_held_and_replayed_once_at_the_world_start_then_dropped()
    {
        World.HandleRPCMsg(Rpc(9), false);
        World.HandleRPCMsg(Rpc(10), false);
        World.HandleRPCMsg(Rpc(9, "BuffEndRet"), false);
        // Entity 9 appears only after its calls were held. The replay gives it both in arrival
        // order, entity 10 is still absent and its call is lost, and the second replay finds 0.
        _bed.Spawn(9, "Monster");

        World.UseCacheRPCMsgList();
        World.UseCacheRPCMsgList();

        Assert.Equal(["rpc 9 SkillUseRet", "rpc 9 BuffEndRet"], Received);
        Assert.Empty(World.CacheRPCMsgList);
        Assert.Single(_bed.Warnings, line => line.Contains("UseCacheRPCMsgList 缓存处理RPC数据 count=3", StringComparison.Ordinal));
        Assert.Single(_bed.Warnings, line => line.Contains("UseCacheRPCMsgList 缓存处理RPC数据 count=0", StringComparison.Ordinal));
    }

    [Fact]
    public void Rpcs_held_during_one_stay_are_offered_at_the_next_world_start()
    {
        World.HandleRPCMsg(Rpc(9), false);

        // Leaving the game must not empty the held list, which the count read before CreateGame
        // shows.
        World.ReleaseGame();
        var kept = World.CacheRPCMsgList.Count;
        World.CreateGame(new GameParam());
        _bed.Spawn(9, "Monster");
        World.UseCacheRPCMsgList();

        Assert.Equal(1, kept);
        Assert.Equal(["rpc 9 SkillUseRet"], Received);
    }

    [Fact]
    public void The_held_list_keeps_the_latest_rpcs_up_to_its_limit()
    {
        // The bound is inclusive, so one call more than the limit is sent. The oldest, for entity
        // 100, gives way and 101 becomes the first.
        for (ulong id = 0; id <= RpcRouter.HeldLimit; id++)
        {
            World.HandleRPCMsg(Rpc(100 + id), false);
        }

        Assert.Equal(RpcRouter.HeldLimit, World.CacheRPCMsgList.Count);
        Assert.Equal(101ul, World.CacheRPCMsgList[0].enityId);
        Assert.Contains(_bed.Warnings, line => line.Contains("held list full, dropped cmd: 5255 entity: 100", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_rpc_for_an_absent_entity_is_logged_and_the_drops_of_a_full_list_are_counted_when_it_is_replayed()
    {
        const int Flood = 1000;
        for (ulong id = 0; id < Flood; id++)
        {
            World.HandleRPCMsg(Rpc(100 + id), false);
        }

        // Copied to a list because the replay goes on adding warnings; the length of the copy
        // marks where the replay's own lines begin.
        var during = _bed.Warnings.ToList();
        World.UseCacheRPCMsgList();
        var after = _bed.Warnings.Skip(during.Count).ToList();

        static bool Absent(string line) => line.EndsWith("[MessageCtr] HandleRPCMsg: cmd: 5255 , messageName: SkillUseRet 没有主角!!!!", StringComparison.Ordinal);
        Assert.Equal(Flood, during.Count(Absent));
        Assert.Single(during, line => line.Contains("held list full", StringComparison.Ordinal));
        Assert.Equal(RpcRouter.HeldLimit, after.Count(Absent));
        // Flood minus HeldLimit calls were dropped. The first drop had its own line during the
        // flood, so the summary counts one fewer.
        Assert.Contains(after, line => line.EndsWith(" " + (Flood - RpcRouter.HeldLimit - 1) + " more dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void The_scripts_frame_record_keeps_the_latest_filed_rpcs_up_to_the_limit()
    {
        const int Filed = 3 * RpcRouter.HeldLimit;
        for (ulong id = 0; id < Filed; id++)
        {
            World.CacheRPCMsg(Rpc(100 + id));
        }

        var record = FrameRecordHolding(100 + Filed - 1);
        Assert.Equal(RpcRouter.HeldLimit, record._rPCMsgList.Count);
        // Three times the limit is filed and only the last third stays, so the oldest kept entity
        // is 100 plus twice the limit.
        Assert.Equal(100ul + Filed - RpcRouter.HeldLimit, record._rPCMsgList[0].enityId);
        Assert.Single(_bed.Warnings, line => line.Contains("CacheRPCMsg frame record holds " + RpcRouter.HeldLimit, StringComparison.Ordinal));
    }

    // The record the scripts' RPCs are filed in waits in its arrival list; earlier tests may have left others there.
    private static SerRPCOneFrameSnapALLData FrameRecordHolding(ulong entity)
    {
        // Popping removes records as it searches, so leftovers are used up and the wanted record
        // can be fetched only once.
        while (DynamicDataFactory.PopEarliestDataByRecorde<SerRPCOneFrameSnapALLData>() is { } record)
        {
            if (record._rPCMsgList.Exists(message => message.enityId == entity))
            {
                return record;
            }
        }

        throw new Xunit.Sdk.XunitException("no frame record holds the RPC of entity " + entity);
    }
}
