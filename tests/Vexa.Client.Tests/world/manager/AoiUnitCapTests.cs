/*
 * Sends crowds of units as encoded frames through the stream and the connection's queue, and
 * checks that the world stops at its cap. Receive does the whole trip: it cuts records from the
 * stream, then alternates dispatch and world frames until no arrivals are left. Each test can
 * therefore read the settled entity count, the units by number and the number of cap warnings
 * directly afterwards.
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
/// Crowds that a server keeps sending through the game connection's receive path, without taking any away: the
/// world holds at most its cap of units, says so once, and takes new ones again once some have left.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class AoiUnitCapTests : IDisposable
{
    private const int Cap = 300;

    private readonly LogCapture _log = new();
    private readonly NetworkManager _net = new();
    private readonly CrowdWorld _crowd = new();
    private readonly DataBuffer _stream = new();

    public AoiUnitCapTests()
    {
        FixMessageManager.Instance.BuildCaches();
        _crowd.World.MostAoiUnits = Cap;
        _net.OnMessageCmd(4803, _crowd.World.OnAOIMsg, null, false);
    }

    /// <summary>
    /// The message caches built in the constructor are released here, after the connection that may
    /// use them is closed.
    /// </summary>
    public void Dispose()
    {
        _net.Close();
        FixMessageManager.Instance.ReleaseCaches();
        _crowd.Dispose();
        GameManager.Instance.Release();
        _log.Dispose();
    }

    private int CapLogged => _log.TextsAt(LogLevel.Warning).Count(line => line.Contains("further arrivals are refused", StringComparison.Ordinal));

    // The frame's bytes as the receive thread cuts them from the stream, then the main thread's frames until nothing waits.
    private void Receive(AOIMsg message)
    {
        var bytes = ServerFrame.Encode(4803, message.ToByteArray());
        _stream.AddBuffer(bytes, bytes.Length);
        while (_stream.ContainData())
        {
            if (SocketUtils.GetMsgHandleData(_stream, "game") is { } record)
            {
                _net.AddMessageHandleData(record);
            }
        }

        // The first round runs even if nothing is counted as waiting yet, and the limit of 1,000
        // keeps a stuck queue from hanging the test.
        for (var rounds = 0; rounds < 1000 && (rounds == 0 || _net.ArrivalCount > 0); rounds++)
        {
            _net.OnMyUpdate();
            _crowd.Frame();
        }
    }

    /// <summary>
    /// Reuses the unit's own arrival list so that the update is complete, and overwrites each
    /// message-typed value with a vector that has only X set.
    /// </summary>
    private AOIMsg Moved(int unit, float x)
    {
        var list = _crowd.Arrival(1, unit).EnterAOIs[0].Prop;
        foreach (var value in list.Prop.Prop.Where(value => value.PropValueCase == SyncBaseInfo.PropValueOneofCase.MsgValue))
        {
            value.MsgValue = new ProtoMsg.Vector3 { X = x }.ToByteString();
        }

        return new AOIMsg { UpdateAOIs = { new UpdateAOI { Prop = list } } };
    }

    private EntityCtrlBase? Unit(int unit) => _crowd.World.GetEntityCtr(10000 + (ulong)unit);

    /// <summary>
    /// The first crowd fits, the second fills places 200 to 299 and loses the rest, and the third
    /// is refused outright. Both refusals share one warning, and an update of a standing unit still
    /// works at the cap.
    /// </summary>
    [Fact]
    public void Crowds_past_the_cap_are_refused_once_logged_and_the_units_standing_stay_as_they_are()
    {
        Receive(_crowd.Arrival(200, first: 0));
        Receive(_crowd.Arrival(200, first: 200));
        Receive(_crowd.Arrival(200, first: 400));

        Assert.Equal(Cap, _crowd.EntityCount);
        Assert.Equal(1, CapLogged);
        Assert.NotNull(Unit(Cap - 1));
        Assert.Null(Unit(Cap));
        Assert.Null(Unit(599));

        Receive(Moved(5, 77f));
        Assert.Equal(77f, Unit(5)!.Data!.Pos.X);
        Assert.Equal(Cap, _crowd.EntityCount);
    }

    /// <summary>
    /// 350 arrivals leave 300 standing; 100 departures make room, so of the next 150 only units
    /// 1000 to 1099 get in. Falling below the cap arms the warning again, hence two.
    /// </summary>
    [Fact]
    public void Once_units_leave_new_ones_take_their_place_up_to_the_cap_again()
    {
        Receive(_crowd.Arrival(Cap + 50, first: 0));
        Receive(CrowdWorld.Departure(100, first: 0));

        Receive(_crowd.Arrival(150, first: 1000));

        Assert.Equal(Cap, _crowd.EntityCount);
        Assert.NotNull(Unit(1099));
        Assert.Null(Unit(1100));
        Assert.Null(Unit(0));
        Assert.Equal(2, CapLogged);
    }
}
