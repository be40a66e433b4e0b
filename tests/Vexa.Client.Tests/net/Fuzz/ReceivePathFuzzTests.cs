using System.Diagnostics;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Time;

namespace Vexa.Client.Tests.Net.Fuzz;

/// <summary>
/// The game connection's receive path in process, fed as a hostile server would feed it: frames are cut from
/// each attempt's stream, parsed into records and dispatched to the handlers on the main thread, and between
/// dispatches the game runs its frames. A frame that breaks its stream, or leaves it holding a frame that never
/// completes, ends that attempt only; the next frames go to a fresh attempt, as after a reconnect. Among the
/// frames are crowds: area-of-interest messages that bring hundreds of monsters at once, and take them away; one of
/// them brings more than the world may hold. Among them too are floods: area-of-interest messages that take away
/// tens of thousands of units no one has, and pushes of more item records than the item cache holds.
/// </summary>
[Collection(AloneInProcessCollection.Name)]
public sealed class ReceivePathFuzzTests : IDisposable
{
    private const int Frames = 140_000;
    private const int SentinelBase = 1_000_000;
    private const uint SentinelRequest = 0xC0FFEE;

    // Every this many frames a crowd arrives, and the one before it leaves.
    private const int CrowdEvery = 7_000;

    // The world's cap on units, above two crowds side by side (a message's arrivals come before its departures), and
    // the crowd that brings more than it.
    private const int UnitCap = 2_500;
    private const int OversizeCrowd = 5;

    // Each flood is this many leaves of ids no unit has, or this many item records more than the cache holds.
    private const int FloodLeaves = 100_000;
    private const int PushPastBound = 2_000;

    private readonly LogCapture _log = new();
    private readonly NetworkManager _net = new();
    private readonly List<int> _sentinels = [];
    private readonly Random _random = new(20261227);
    private readonly CrowdWorld _crowd = new();
    private (int First, int Count) _lastCrowd;
    private int _mostStanding;
    private int _largestCrowd;
    private int _floods;

    public ReceivePathFuzzTests()
    {
        _crowd.World.MostAoiUnits = UnitCap;
        _net.OnMessageCmd(4803, _crowd.World.OnAOIMsg, null, false);
        FixMessageManager.Instance.BuildCaches();
        var clock = new TimeManager();
        _net.OnPreStaticMessage(4843, data => clock.SetTimeSync(((ServerTimeRet)data.data!).TimeStamp));
        _net.OnMessageCmd(1020, data => MsgRetManager.Instance.OnMsgRet(data), null, false);
        _net.OnMessageCmd(1020, data =>
        {
            if (data.data is MsgRet { RetMsgID: SentinelRequest } sentinel)
            {
                _sentinels.Add(sentinel.RetCode);
            }
        }, null, false);
    }

    public void Dispose()
    {
        _net.Close();
        FixMessageManager.Instance.ReleaseCaches();
        _crowd.Dispose();
        GameManager.Instance.Release();
        _log.Dispose();
    }

    [Fact]
    public void Over_a_hundred_thousand_mutated_and_random_frames_end_only_their_own_attempts_and_every_intact_frame_after_them_arrives()
    {
        var watch = Stopwatch.StartNew();
        GC.Collect();
        var memoryBefore = GC.GetTotalMemory(true);
        var attempt = new DataBuffer();
        var endedAttempts = 0;
        var badFrames = 0;
        var expected = new List<int>();

        void Send(byte[] bytes)
        {
            Feed(attempt, bytes);
            if (attempt.IsBroken || attempt.HeldBytes > 0)
            {
                // This attempt closes (a broken length, or a frame that would time out); the next one starts clean.
                endedAttempts++;
                attempt = new DataBuffer();
            }
        }

        for (var i = 0; i < Frames; i++)
        {
            var (bytes, intact) = NextFrame(i);
            if (i % CrowdEvery == CrowdEvery - 1)
            {
                // A damaged copy of the crowd comes first; the crowd itself always arrives.
                (bytes, intact) = (CrowdFrame(i), true);
                Send(Mutate(bytes));
                badFrames++;
            }
            else if (i % CrowdEvery == CrowdEvery / 2)
            {
                // A flood, damaged first; the flood itself always arrives.
                (bytes, intact) = (FloodFrame(i), true);
                Send(Mutate(bytes));
                badFrames++;
            }
            else if (intact && i % 10 == 0)
            {
                bytes = ServerFrame.Encode(1020, new MsgRet { RetCode = SentinelBase + i, RetMsgID = SentinelRequest }.ToByteArray());
                expected.Add(SentinelBase + i);
            }

            Send(bytes);
            badFrames += intact ? 0 : 1;
            if (i % 64 == 0)
            {
                Drain();
            }
        }

        Drain();
        var standing = _crowd.EntityCount;
        _crowd.World.HandleAoiMsg(CrowdWorld.Departure(_lastCrowd.Count, _lastCrowd.First));
        Drain();
        GC.Collect();
        var grown = GC.GetTotalMemory(true) - memoryBefore;

        Assert.Equal(expected, _sentinels);
        Assert.True(badFrames >= 100_000, badFrames + " bad frames");
        Assert.InRange(endedAttempts, 1, badFrames);
        // The pools keep the objects of the largest crowd for the next one.
        Assert.InRange(grown, long.MinValue, 64L * 1024 * 1024 + _largestCrowd * 48L * 1024);
        Assert.Equal(0, _net.ArrivalCount);
        Assert.InRange(standing, _lastCrowd.Count, _lastCrowd.Count + 100);
        Assert.InRange(_largestCrowd, UnitCap + 1, int.MaxValue);
        Assert.InRange(_mostStanding, UnitCap / 2, UnitCap);
        Assert.Contains(_log.TextsAt(LogLevel.Warning), line => line.Contains("further arrivals are refused", StringComparison.Ordinal));
        // The item cache stays within its bound.
        Assert.InRange(_floods, 20, int.MaxValue);
        Assert.InRange(FixMessageManager.Instance.GetMDMgr(FixMessageManager.ItemsTable) is ItemMDMgr items ? items.Count : -1,
            RecordBudget.MostRecords - 20, RecordBudget.MostRecords);
        Assert.Contains(_log.TextsAt(LogLevel.Warning), line => line.Contains("cache items full at", StringComparison.Ordinal));
        Assert.True(watch.Elapsed < TimeSpan.FromMinutes(2), "the run took " + watch.Elapsed);
    }

    [Fact]
    public void A_frame_of_an_unknown_command_is_logged_by_its_command_without_its_bytes()
    {
        var attempt = new DataBuffer();

        Feed(attempt, ServerFrame.Encode(60000, [0x41, 0x42, 0x43]));

        Assert.Contains(_log.Lines, line => line.Text.EndsWith("[SocketUtils] handleMessageCS CMD : 60000 解析失败: System.Byte[]", StringComparison.Ordinal));
        Assert.DoesNotContain(_log.Lines, line => line.Text.Contains("ABC", StringComparison.Ordinal) || line.Text.Contains("65 66 67", StringComparison.Ordinal));
    }

    /// <summary>Hands the bytes to the stream in random deliveries and passes on every whole frame, as the receive thread does.</summary>
    private void Feed(DataBuffer attempt, byte[] bytes)
    {
        var offset = 0;
        while (offset < bytes.Length)
        {
            var count = Math.Min(bytes.Length - offset, _random.Next(1, 600));
            attempt.AddBuffer(bytes[offset..(offset + count)], count);
            offset += count;
            while (attempt.ContainData())
            {
                if (SocketUtils.GetMsgHandleData(attempt, "game") is { } record)
                {
                    _net.AddMessageHandleData(record);
                }
            }
        }
    }

    // The main thread's frames: the dispatch, then the game's frame, until nothing waits.
    private void Drain()
    {
        for (var rounds = 0; rounds < 1000 && (_net.ArrivalCount > 0 || rounds == 0); rounds++)
        {
            _net.OnMyUpdate();
            _crowd.Frame();
            _mostStanding = Math.Max(_mostStanding, _crowd.EntityCount);
        }
    }

    /// <summary>The next frame: intact, mutated, or random bytes; and whether it is intact.</summary>
    private (byte[] Bytes, bool Intact) NextFrame(int i)
    {
        var valid = ValidFrame(i);
        return (_random.Next(4)) switch
        {
            0 => (valid, true),
            1 => (Mutate(valid), false),
            2 => (Mutate(Mutate(valid)), false),
            _ => (RandomBytes(), false),
        };
    }

    private byte[] ValidFrame(int i) => (i % 9) switch
    {
        0 => ServerFrame.Encode(2, ServerFrame.VerifySucceededRecord((ulong)i)),
        1 => ServerFrame.Encode(4, [0]),
        2 => ServerFrame.Encode(4843, new ServerTimeRet { TimeStamp = _random.NextInt64(long.MinValue, long.MaxValue) }.ToByteArray()),
        3 => ServerFrame.Encode(1001, new RpcMsg { MsgID = (uint)_random.Next(), SrcEntityID = (ulong)i, MsgData = ByteString.CopyFrom(RandomPayload()) }.ToByteArray()),
        4 => ServerFrame.Encode(2014, Push(i).ToByteArray()),
        5 => ServerFrame.Encode(1031, new Client2ThirdRet { MsgName = i % 2 == 0 ? "MsgRet" : "Nope", MsgData = ByteString.CopyFrom(RandomPayload()) }.ToByteArray()),
        6 => ServerFrame.EncodeScrambled(1020, new MsgRet { RetCode = _random.Next(0, 1000), RetMsgID = (uint)_random.Next(), Params = { new RespParam { StringValue = "<b>" } } }.ToByteArray()),
        7 => ServerFrame.Encode((ushort)_random.Next(), RandomPayload()),
        _ => ServerFrame.Encode(24, []),
    };

    // One message: the last crowd leaves and a new one of 100 to 1,000 monsters arrives.
    private byte[] CrowdFrame(int i)
    {
        var message = CrowdWorld.Departure(_lastCrowd.Count, _lastCrowd.First);
        var count = _random.Next(100, 1001);
        _lastCrowd = (i, i / CrowdEvery == OversizeCrowd ? UnitCap + 500 : count);
        _largestCrowd = Math.Max(_largestCrowd, _lastCrowd.Count);
        message.MergeFrom(_crowd.Arrival(_lastCrowd.Count, _lastCrowd.First));
        return ServerFrame.Encode(4803, message.ToByteArray());
    }

    // Every other flood is leaves of ids no unit has, some sent over and over; the others push more new item records
    // than the item cache holds.
    private byte[] FloodFrame(int i)
    {
        _floods++;
        if (_floods % 2 == 0)
        {
            var leaves = new AOIMsg();
            for (var n = 0; n < FloodLeaves; n++)
            {
                leaves.LeaveAOIs.Add(new LeaveAOI { EntityID = n % 3 == 0 ? 999_999UL : 5_000_000UL + (ulong)(i * 10 + n) });
            }

            return ServerFrame.Encode(4803, leaves.ToByteArray());
        }

        var push = new DBUpUserDatasReq();
        for (var n = 0; n < RecordBudget.MostRecords + PushPastBound; n++)
        {
            var id = 1000UL + (ulong)(n + i % 3 * PushPastBound);
            push.DBList.Add(new DBDataModel { KeyName = "items:" + id, MsgContent = new ItemMD { ID = id, Num = i }.ToByteString() });
        }

        return ServerFrame.Encode(2014, push.ToByteArray());
    }

    private DBUpUserDatasReq Push(int i)
    {
        var tables = new[] { "items", "partner", "hero", "comcount", "nosuch", "userSceneLogicData" };
        var push = new DBUpUserDatasReq();
        for (var n = _random.Next(1, 4); n > 0; n--)
        {
            var key = tables[_random.Next(tables.Length)] + ":" + _random.Next(20);
            var partial = _random.Next(2) == 0;
            var content = partial
                ? new MapModel { Datas = { ["Num"] = new MsgData { Buffer = ByteString.CopyFrom(RandomPayload()) } } }.ToByteString()
                : new ItemMD { ID = (ulong)_random.Next(20), Num = i }.ToByteString();
            push.DBList.Add(new DBDataModel { KeyName = key, IsPartial = partial, MsgContent = content });
        }

        if (_random.Next(3) == 0)
        {
            push.DelList.Add(new DBDataModel { KeyName = tables[_random.Next(tables.Length)] + ":" + _random.Next(20) });
        }

        return push;
    }

    private byte[] Mutate(byte[] frame)
    {
        var copy = (byte[])frame.Clone();
        if (copy.Length < 4)
        {
            return [.. copy, .. RandomBytes()];
        }

        switch (_random.Next(5))
        {
            case 0:
                copy[_random.Next(copy.Length)] ^= (byte)_random.Next(1, 256);
                return copy;
            case 1:
                return copy[.._random.Next(copy.Length)];
            case 2:
                return [.. copy, .. RandomPayload()];
            case 3:
                copy[_random.Next(3)] = (byte)_random.Next(256);
                return copy;
            default:
                copy[3] = (byte)_random.Next(256);
                return copy;
        }
    }

    private byte[] RandomPayload()
    {
        var bytes = new byte[_random.Next(0, 48)];
        _random.NextBytes(bytes);
        return bytes;
    }

    private byte[] RandomBytes()
    {
        var bytes = new byte[_random.Next(1, 80)];
        _random.NextBytes(bytes);
        return bytes;
    }
}
