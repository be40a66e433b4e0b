using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Net;

/// <summary>The network service's main-thread dispatch, fed as its receive threads would feed it.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class NetworkDispatchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the log, the service and the
    /// call list start fresh every time.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly NetworkManager _net = new();
    private readonly List<string> _calls = [];

    public void Dispose()
    {
        _net.Close();
        // GameManager.Instance outlives the test, so awaited replies and cached RPC messages have
        // to be dropped here or the next test's Assert.Empty checks would see them.
        GameManager.Instance.Release();
        _log.Dispose();
    }

    /// <summary>
    /// With isRPC left unset the message is looked up under the command's False key, such as
    /// 1020_False. The name, such as M2014, matters only where a test compares the log text.
    /// </summary>
    private static MessageHandleData Direct(int cmd, object? message = null) =>
        new() { messageCmd = cmd, data = message ?? new MsgRet(), messageName = "M" + cmd };

    /// <summary>
    /// An RPC for command 5255 and entity 42 can match two keys, 1001_5255_42 and 5255_True.
    /// </summary>
    private static MessageHandleData Rpc(int cmd, ulong entity) =>
        new() { messageCmd = cmd, data = new MsgRet(), isRPC = true, enityId = entity, messageName = "M" + cmd };

    /// <summary>
    /// Each call returns a new delegate, so a test that later removes a handler must keep the one
    /// it registered.
    /// </summary>
    private MessageHandle Note(string name) => _ => _calls.Add(name);

    /// <summary>Each case: messages arriving before each frame, and how many each frame handles.</summary>
    public static TheoryData<int[], int[]> Pacing => new()
    {
        { [1], [1] },
        { [3], [1, 1, 1] },
        { [4], [2, 1, 1] },
        { [6], [3, 1, 1, 1] },
        { [10], [5, 2, 1, 1, 1] },
        { [11], [11] },
        { [12], [12] },
        { [30], [30] },
        { [31], [16, 15] },
        { [100], [57, 23, 20] },
        { [101], [101] },
        { [2, 2], [1, 1, 1] },
    };

    /// <summary>
    /// Ten waiting messages show the halving: 5 are handled, then 2 of the remaining 5, then 1 of
    /// 3, 1 of 2 and the last one. From 11 to 30 the cases expect a whole burst in one frame, 31
    /// and 100 are split again, and 101 goes through at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pacing))]
    public void Bursts_are_spread_over_frames_by_the_pacing_table(int[] arrivals, int[] handledPerFrame)
    {
        var handled = 0;
        _net.OnMessageCmd(1020, _ => handled++, null, false);
        var perFrame = new List<int>();
        for (var frame = 0; frame < handledPerFrame.Length; frame++)
        {
            // Frames beyond the arrivals array add nothing and only work off what is left.
            for (var i = 0; i < (frame < arrivals.Length ? arrivals[frame] : 0); i++)
            {
                _net.AddMessageHandleData(Direct(1020));
            }

            var before = handled;
            _net.OnMyUpdate();
            perFrame.Add(handled - before);
        }

        Assert.Equal(handledPerFrame, perFrame);
        // One more frame picks up any remainder. In the case of 2 and 2 arrivals the three listed
        // frames handle 3 messages and this one handles the fourth; in the other cases it must
        // find nothing to do.
        _net.OnMyUpdate();
        Assert.Equal(arrivals.Sum(), handled);
    }

    [Fact]
    public void A_direct_message_without_handlers_still_ends_the_wait_for_its_reply()
    {
        // Records that request 5230 waits for reply 5255. The entry must disappear although no
        // handler is registered for 5255, and a direct message must not end up in the RPC cache.
        GameManager.Instance.RegisterMsgRet(5230, [5255]);

        _net.AddMessageHandleData(Direct(5255));
        _net.OnMyUpdate();

        Assert.Empty(GameManager.Instance.regSendCMDs);
        Assert.Empty(GameManager.Instance.CacheRPCMsgList);
    }

    [Fact]
    public void Handlers_of_one_key_run_in_registration_order_and_removing_one_leaves_the_other()
    {
        MessageHandle first = Note("first"), second = Note("second");
        _net.OnMessageCmd(1020, first, null, false);
        _net.OnMessageCmd(1020, second, null, false);
        Dispatch(Direct(1020));

        _net.OffMessageCmd(1020, first, null, false);
        Dispatch(Direct(1020));

        Assert.Equal(["first", "second", "second"], _calls);
    }

    [Fact]
    public void A_handler_added_twice_and_removed_once_runs_once()
    {
        var handler = Note("h");
        _net.OnMessageCmd(1020, handler, null, false);
        _net.OnMessageCmd(1020, handler, null, false);
        // One removal takes off one registration, so one of the two remains and the single message
        // is noted once.
        _net.OffMessageCmd(1020, handler, null, false);

        Dispatch(Direct(1020));

        Assert.Equal(["h"], _calls);
    }

    [Fact]
    public void The_group_flag_picks_the_rpc_key_for_registration_and_removal()
    {
        var handler = Note("h");
        _net.OnMessageCmd(1020, handler, null, false);
        _net.OnMessageCmd(1020, handler, null, true);
        _net.OffMessageCmd(1020, handler, null, true);

        // Only the True registration was removed, so the RPC finds no handler while the direct
        // message still reaches the False key.
        Dispatch(Rpc(1020, 5));
        Assert.Empty(_calls);
        Dispatch(Direct(1020));
        Assert.Equal(["h"], _calls);
    }

    [Fact]
    public void Removing_an_owner_takes_all_its_registrations_and_no_others()
    {
        var owner = new object();
        _net.OnMessageCmd(1020, Note("a"), owner, false);
        _net.OnMessageCmd(1021, Note("b"), owner, false);
        // This registration sits under the RPC key, so the owner's entries span three keys:
        // 1020_False, 1021_False and 1020_True. Each is probed with a message after the removal.
        _net.OnMessageCmd(1020, Note("c"), owner, true);
        _net.OnMessageCmd(1020, Note("other"), new object(), false);

        _net.OffTargetMessage(owner);
        Dispatch(Direct(1020));
        Dispatch(Direct(1021));
        Dispatch(Rpc(1020, 1));

        Assert.Equal(["other"], _calls);
    }

    [Fact]
    public void Owners_are_told_apart_by_reference_so_an_owner_whose_equality_fails_or_lies_is_no_danger()
    {
        // A script object's equality can read a script state that has been closed; two equal records are two owners.
        var closed = new EqualityFails();
        // Any call to this owner's Equals or GetHashCode throws, so both the registration here and
        // the removal below must manage without them.
        _net.OnMessageCmd(1020, Note("closed"), closed, false);
        _net.OnMessageCmd(1020, Note("first"), new SameAsAll(), false);
        _net.OnMessageCmd(1021, Note("second"), new SameAsAll(), false);

        _net.OffTargetMessage(closed);
        Dispatch(Direct(1020));
        Dispatch(Direct(1021));

        Assert.Equal(["first", "second"], _calls);
    }

    /// <summary>
    /// Fails the test with an exception as soon as a lookup by value touches the owner.
    /// </summary>
    private sealed class EqualityFails
    {
        public override bool Equals(object? obj) => throw new ObjectDisposedException("script state");

        public override int GetHashCode() => throw new ObjectDisposedException("script state");
    }

    /// <summary>
    /// All instances are equal and share one hash code, so only a comparison by reference can tell
    /// two of them apart.
    /// </summary>
    private sealed class SameAsAll
    {
        public override bool Equals(object? obj) => obj is SameAsAll;

        public override int GetHashCode() => 1;
    }

    [Fact]
    public void An_rpc_goes_to_its_entity_key_then_its_rpc_key_then_the_world_manager()
    {
        // Four handlers share command 5255, but only two fit an RPC for entity 42. The handlers
        // for entity 43 and for the direct key are there to show that they stay silent.
        _net.OnMessageKey(_net.FormatKey(1001, 5255, 42), Note("entity 42"), null);
        _net.OnMessageKey(_net.FormatKey(1001, 5255, 43), Note("entity 43"), null);
        _net.OnMessageCmd(5255, Note("rpc"), null, true);
        _net.OnMessageCmd(5255, Note("direct"), null, false);
        GameManager.Instance.RegisterMsgRet(5230, [5255]);

        Dispatch(Rpc(5255, 42));

        Assert.Equal(["entity 42", "rpc"], _calls);
        // The message also reaches GameManager after handlers have taken it: it is cached once
        // with its entity id, and the awaited reply 5255 is struck off.
        Assert.Equal(42ul, Assert.Single(GameManager.Instance.CacheRPCMsgList).enityId);
        Assert.Empty(GameManager.Instance.regSendCMDs);
    }

    [Fact]
    public void Keys_are_built_from_command_flag_and_entity()
    {
        Assert.Equal("1020_False", _net.FormatKey(1020, false));
        Assert.Equal("1020_True", _net.FormatKey(1020, true));
        // The largest ulong checks that the entity id is written unsigned and in full.
        Assert.Equal("1001_5255_18446744073709551615", _net.FormatKey(1001, 5255, ulong.MaxValue));
    }

    [Fact]
    public void Pushed_user_data_reaches_its_service_before_the_handlers_of_its_command()
    {
        var service = FixMessageManager.Instance;
        service.BuildCaches();
        void OnPush(FixMessageManager.FixMessageNotifyData _) => _calls.Add("service");
        service.OnMessage("comcount", OnPush);
        try
        {
            _net.OnMessageCmd(2014, Note("handler"), null, false);

            Dispatch(Direct(2014, CounterPush()));
            // The second message has the same command but carries no user data, so the service is
            // passed over and the handler still runs. That gives one service entry and two handler
            // entries.
            Dispatch(Direct(2014, new MsgRet()));
        }
        finally
        {
            service.OffMessage("comcount", OnPush);
            service.ReleaseCaches();
        }

        Assert.Equal(["service", "handler", "handler"], _calls);
    }

    /// <summary>
    /// The record's key is comcount:1 while the listener is registered for comcount, so the part
    /// before the colon is what selects the listener.
    /// </summary>
    private static DBUpUserDatasReq CounterPush() =>
        new() { DBList = { new DBDataModel { KeyName = "comcount:1", MsgContent = new ComCountMD { BaseId = 1 }.ToByteString() } } };

    [Fact]
    public void A_relay_envelope_reaches_the_relay_before_the_handlers_of_its_command()
    {
        void OnRelay(string name, IMessage message) => _calls.Add("relay");
        // The relay manager is shared too, so the listener is removed in the finally block.
        Client2ThirdMsgManager.Instance.OnMessageEnum(MsgIDEnum.Client2ThirdRetID, OnRelay);
        try
        {
            _net.OnMessageCmd(1031, Note("handler"), null, false);

            Dispatch(Direct(1031, new Client2ThirdRet { MsgName = "MsgRet" }));
        }
        finally
        {
            Client2ThirdMsgManager.Instance.OffMessageEnum(MsgIDEnum.Client2ThirdRetID, OnRelay);
        }

        Assert.Equal(["relay", "handler"], _calls);
    }

    [Fact]
    public void A_listener_that_removes_the_key_before_its_handlers_run_is_logged()
    {
        var handler = Note("handler");
        var service = FixMessageManager.Instance;
        service.BuildCaches();
        // The handler is still registered when the message arrives. The service runs this listener
        // first, and by the time dispatch turns to the handlers the key is gone.
        void OnPush(FixMessageManager.FixMessageNotifyData _) => _net.OffMessageCmd(2014, handler, null, false);
        service.OnMessage("comcount", OnPush);
        try
        {
            _net.OnMessageCmd(2014, handler, null, false);
            Dispatch(Direct(2014, CounterPush()));
        }
        finally
        {
            service.OffMessage("comcount", OnPush);
            service.ReleaseCaches();
        }

        Assert.Empty(_calls);
        // The text is put together from the key 2014_False, the message name M2014 and the command
        // 2014.
        Assert.Contains(_log.Lines, line => line.Level == LogLevel.Error && line.Text == "key2MessageHandleDic not find key2014_False M2014 2014");
    }

    [Fact]
    public void Records_arriving_one_per_frame_are_each_handled_in_their_frame_with_their_own_message()
    {
        var seen = new List<int>();
        _net.OnMessageCmd(1020, data => seen.Add(((MsgRet)data.data!).RetCode), null, false);
        for (var code = 1; code <= 100; code++)
        {
            // Each message carries its own number in RetCode, so a lost, repeated or mixed-up
            // record would show in the sequence 1 to 100.
            _net.AddMessageHandleData(new MessageHandleData { socketName = "game", messageCmd = 1020, data = new MsgRet { RetCode = code } });
            _net.OnMyUpdate();

            Assert.Equal(code, seen.Count);
        }

        Assert.Equal(Enumerable.Range(1, 100), seen);
        Assert.Equal(0, _net.ArrivalCount);
    }

    [Fact]
    public void While_the_message_lock_is_set_nothing_moves_and_the_first_free_frame_moves_all()
    {
        _net.OnMessageCmd(1020, Note("h"), null, false);
        _net.LockMessage(true);
        for (var i = 0; i < 6; i++)
        {
            _net.AddMessageHandleData(Direct(1020));
        }

        _net.OnMyUpdate();
        _net.OnMyUpdate();
        Assert.Empty(_calls);
        // ArrivalCount stays at 0 because the six messages have not been moved over yet; it counts
        // messages that were moved and still wait for their handlers.
        Assert.Equal(0, _net.ArrivalCount);

        _net.LockMessage(false);
        _net.OnMyUpdate();

        // All six move in this frame, but the pacing still applies: half of them, 3, are handled
        // and 3 remain.
        Assert.Equal(3, _calls.Count);
        Assert.Equal(3, _net.ArrivalCount);
    }

    [Fact]
    public void A_throwing_handler_clears_the_lock_logs_once_and_the_next_message_waits_a_frame()
    {
        var seen = new List<int>();
        _net.OnMessageCmd(1020, data =>
        {
            seen.Add(((MsgRet)data.data!).RetCode);
            if (((MsgRet)data.data!).RetCode == 1)
            {
                throw new InvalidOperationException("broken handler");
            }
        }, null, false);
        for (var code = 1; code <= 4; code++)
        {
            _net.AddMessageHandleData(Direct(1020, new MsgRet { RetCode = code }));
        }

        _net.LockMessage(true);
        _net.LockMessage(false);
        // Four waiting messages would allow two in this frame, yet only the first is seen, so the
        // exception ends the handling for the frame.
        _net.OnMyUpdate();
        Assert.Equal([1], seen);
        Assert.False(_net.IsMessageLock);
        Assert.Single(_log.Lines, line => line.Level == LogLevel.Error && line.Text.Contains("[MessageCtr] broken handler"));

        _net.OnMyUpdate();
        // The failed message is not tried again. Three are left, which allows one per frame, and
        // that is message 2.
        Assert.Equal([1, 2], seen);
    }

    [Theory]
    [InlineData(4843)]
    [InlineData(4)]
    public void Server_time_replies_and_heartbeats_run_on_the_receiving_thread_and_are_never_queued(int cmd)
    {
        int? thread = null;
        _net.OnPreStaticMessage(cmd, _ => thread = Environment.CurrentManagedThreadId);
        _net.OnMessageCmd(cmd, Note("main"), null, false);

        var receiver = new Thread(() => _net.AddMessageHandleData(Direct(cmd, new ServerTimeRet())));
        receiver.Start();
        // Joining before the frame runs guarantees that the static handler has finished and its
        // thread id can be read here.
        receiver.Join();
        _net.OnMyUpdate();

        Assert.Equal(receiver.ManagedThreadId, thread);
        // The main-thread handler is registered for the same command and stays silent even after a
        // frame, which shows that the message was not queued as well.
        Assert.Empty(_calls);
    }

    [Fact]
    public void Messages_held_in_the_run_of_a_read_are_handled_only_once_it_is_handed_over_in_their_order()
    {
        var serverTime = 0;
        _net.OnPreStaticMessage(4843, _ => serverTime++);
        _net.OnMessageCmd(1020, Note("1020"), null, false);
        _net.OnMessageCmd(5255, Note("5255"), null, false);
        _net.OnMessageCmd(4843, Note("4843"), null, false);
        var run = new ReceivedMessageRun();

        _net.HoldMessageHandleData(Direct(1020), run);
        _net.HoldMessageHandleData(Direct(4843, new ServerTimeRet()), run);
        // A null message is left out of the run without breaking the order of the messages around
        // it.
        _net.HoldMessageHandleData(null, run);
        _net.HoldMessageHandleData(Direct(5255), run);
        _net.OnMyUpdate();

        // Server time is answered as soon as it is held, while the other two messages wait in the
        // run although a frame has passed.
        Assert.Equal(1, serverTime);
        Assert.Empty(_calls);
        _net.AddReceived(run);
        // Two messages need two frames at one per frame; the further frames would expose a message
        // handled twice.
        for (var frame = 0; frame < 4; frame++)
        {
            _net.OnMyUpdate();
        }

        Assert.Equal(["1020", "5255"], _calls);
        Assert.True(run.IsEmpty);
    }

    [Fact]
    public void Handlers_run_on_the_main_thread_only()
    {
        using var host = new HeadlessHost();
        // Hooks the service into the host's update loop, so the frames come from the host and not
        // from direct OnMyUpdate calls.
        MonoHelper.AddUpdateListener(_net.OnMyUpdate, E_ModuleType.Net);
        var threads = new List<bool>();
        _net.OnMessageCmd(1020, _ => threads.Add(MainThread.IsMainThread), null, false);
        var receivers = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 25; i++)
            {
                _net.AddMessageHandleData(Direct(1020));
            }
        })).ToList();
        receivers.ForEach(t => t.Start());
        receivers.ForEach(t => t.Join());

        // All 100 messages are queued by now. The pacing cases spread such a burst over three
        // frames, so 20 leaves ample room.
        host.RunUntil(() => threads.Count == 100, maxFrames: 20);

        Assert.All(threads, Assert.True);
    }

    [Fact]
    public void Closing_the_connections_leaves_the_waiting_messages_to_be_handled()
    {
        _net.OnMessageCmd(1020, Note("received"), null, false);
        // Twelve messages fall in the range that is handled in a single frame, so one OnMyUpdate
        // is enough to see them all.
        for (var i = 0; i < 12; i++)
        {
            _net.AddMessageHandleData(Direct(1020));
        }

        _net.Close();
        _net.OnMyUpdate();

        Assert.Equal(12, _calls.Count);
        Assert.Equal(0, _net.ArrivalCount);
    }

    [Fact]
    public void A_handler_that_closes_the_connections_leaves_its_message_whole_for_the_handlers_after_it()
    {
        var seen = new List<int>();
        // Registered first so that the connections are closed before the second handler reads the
        // same message. The close is repeated for each of the 12 messages, and all of them must
        // still arrive with their RetCode.
        _net.OnMessageCmd(1020, _ => _net.Close(), null, false);
        _net.OnMessageCmd(1020, data => seen.Add(((MsgRet)data.data!).RetCode), null, false);
        _net.AddMessageHandleData(Direct(1020, new MsgRet { RetCode = 7 }));
        for (var i = 0; i < 11; i++)
        {
            _net.AddMessageHandleData(Direct(1020, new MsgRet { RetCode = 8 }));
        }

        _net.OnMyUpdate();

        Assert.Equal([7, .. Enumerable.Repeat(8, 11)], seen);
        Assert.DoesNotContain(_log.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void A_handler_may_keep_its_record_while_later_messages_are_received_and_handled()
    {
        var kept = new List<MessageHandleData>();
        _net.OnMessageCmd(1020, kept.Add, null, false);
        var run = new ReceivedMessageRun();
        for (var frame = 1; frame <= 100; frame++)
        {
            // Next hands out a record for the named socket and Advance puts the filled record into
            // the run. The handler keeps each record, so one that was reused for a later message
            // would show the wrong RetCode in the final comparison.
            var record = run.Next("game");
            (record.messageCmd, record.messageName, record.data) = (1020, "MsgRet", new MsgRet { RetCode = frame });
            run.Advance(record);
            _net.AddReceived(run);
            _net.OnMyUpdate();
        }

        Assert.Equal(Enumerable.Range(1, 100), kept.Select(record => ((MsgRet)record.data!).RetCode));
        Assert.All(kept, record => Assert.Equal((1020, "MsgRet", "game"), (record.messageCmd, record.messageName, record.socketName)));
    }

    [Theory]
    [InlineData("020_False")]
    [InlineData("+20_False")]
    [InlineData("20_false")]
    [InlineData("1001_020_7")]
    [InlineData("1001_20_07")]
    [InlineData("0_20_0")]
    [InlineData("any text")]
    public void A_key_in_any_other_form_than_the_services_own_is_taken_quietly_and_matches_nothing(string key)
    {
        _net.OnMessageKey(key, Note("other"), this);
        Assert.Empty(_log.Lines);

        // These two messages would match the keys 20_False, 20_True and 1001_20_7. Every listed
        // text differs from those, for example by a leading zero or a lower-case flag, and must
        // not be normalised into a match.
        Dispatch(Direct(20));
        Dispatch(Rpc(20, 7));

        Assert.Empty(_calls);
    }

    [Fact]
    public void A_missing_message_is_ignored()
    {
        _net.AddMessageHandleData(null);
        _net.OnMyUpdate();

        Assert.Equal(0, _net.ArrivalCount);
    }

    /// <summary>
    /// One frame is enough here because a message waiting alone is handled in the frame after its
    /// arrival.
    /// </summary>
    private void Dispatch(MessageHandleData data)
    {
        _net.AddMessageHandleData(data);
        _net.OnMyUpdate();
    }
}
