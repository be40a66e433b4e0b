/*
 * Exchanges calls between a BattleZoneRoom and two RPCService endpoints on loopback: a server the
 * room has joined and a stranger it has not. The room's callbacks write to _heard, which the tests
 * compare after calling its handlers by name. Calls to an endpoint arrive while the services are
 * ticked, so those tests go through TickUntil; calls on the room object itself need no tick.
 * Further tests cover the module's game and the start record's text form.
 */
using System.Diagnostics;
using System.Net;
using SGF.Network.RPCLite;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;

namespace Vexa.Client.Tests.World.Module;

/// <summary>A battle-zone room against a room server and a stranger on loopback, and the module's game around it.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BattleZoneRoomTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly BattleZoneRoom _room = new();
    private readonly RPCService _server = new(0);
    private readonly RPCService _stranger = new(0);
    private readonly List<string> _heard = [];

    public BattleZoneRoomTests()
    {
        // The room is given the server's port alone. Both services then aim at the room's own
        // port, so the stranger can send to it without being a peer the room joined.
        _room.JoinRoom("127.0.0.1", _server.SelfPort);
        _server.Join(Loopback(_room));
        _stranger.Join(Loopback(_room));
        _room.onJoin = () => _heard.Add("join");
        _room.onExit = () => _heard.Add("exit");
        _room.onNotifyGameResult = () => _heard.Add("result");
    }

    public void Dispose()
    {
        _room.Release();
        _server.Dispose();
        _stranger.Dispose();
        _log.Dispose();
    }

    [Theory]
    [InlineData("_RPC_OnJoinRoom", new object[0], "join")]
    [InlineData("_RPC_NotifyGameResult", new object[] { 3 }, "result")]
    public void The_room_server_reaches_the_rooms_handlers(string method, object[] args, string heard)
    {
        _server.RPC(Loopback(_room), method, args);
        TickUntil(() => _heard.Count > 0);

        Assert.Equal([heard], _heard);
    }

    [Fact]
    public void A_call_made_inside_the_process_reaches_the_rooms_handlers()
    {
        // The target is the room object and not an address, so the handlers have run by the time
        // the call returns, and the stranger is let through as well.
        _stranger.RPC(_room, "_RPC_OnJoinRoom");
        _stranger.RPC(_room, "_RPC_NotifyGameResult", 2);

        Assert.Equal(["join", "result"], _heard);
    }

    [Fact]
    public void A_ping_reply_sets_the_round_trip_from_the_time_it_carries()
    {
        // A send time 40 ms in the past, in milliseconds since startup. If startup was 2000 ms ago
        // the call carries 1960, and handling it at 2003 gives a round trip of 43, so 40 is the
        // lower bound.
        var sent = (int)(GameTime.RealtimeSinceStartup * 1000) - 40;

        _server.RPC(Loopback(_room), "_RPC_OnPing", sent);
        TickUntil(() => _room.PingValue != 0);

        Assert.InRange(_room.PingValue, 40, 5000);
    }

    [Fact]
    public void A_stranger_reaches_nothing_and_no_other_operation_of_the_room_is_callable_by_name()
    {
        _stranger.RPC(Loopback(_room), "_RPC_OnJoinRoom");
        _server.RPC(Loopback(_room), "ExitRoom");
        _server.RPC(Loopback(_room), "Release");
        // The permitted call goes last and serves as a marker: once "result" is heard, the
        // server's two earlier calls have had their turn. A port other than 0 shows that Release
        // did not run.
        _server.RPC(Loopback(_room), "_RPC_NotifyGameResult", 1);
        TickUntil(() => _heard.Count > 0);

        Assert.Equal(["result"], _heard);
        Assert.True(_room.SelfPort != 0);
        Assert.Contains(_log.TextsAt(LogLevel.Error), text => text.Contains("ExitRoom", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_the_room_clears_its_state_and_tells_the_listener()
    {
        _room.ExitRoom();

        Assert.Equal(["exit"], _heard);
        Assert.False(_room.IsInRoom || _room.IsReady);
    }

    [Fact]
    public void The_end_of_a_module_game_stops_it_and_a_main_player_death_without_listener_is_logged()
    {
        var module = new BattleZoneModule();
        module.StartGame(new BattleZoneStartParam());
        // Taken before the end of the game, because the module returns null afterwards. The death
        // uses the main player's own id to reach the branch that looks for a listener.
        var game = module.GetGame()!;

        game.OnPlayerDie(game.m_mainPlayerId);
        game.OnGameEnd(0);

        Assert.Null(module.GetGame());
        Assert.Contains(_log.TextsAt(LogLevel.Error), text => text.Contains("OnPlayerDie() onMainPlayerDie == null!", StringComparison.Ordinal));
    }

    [Fact]
    public void The_start_records_text_form_is_the_record_as_an_xml_document()
    {
        // Parse throws on text that is not well-formed XML, so reaching the assertions is part of
        // the check.
        var document = System.Xml.Linq.XDocument.Parse(new BattleZoneStartParam().ToString());

        Assert.NotNull(document.Declaration);
        Assert.Equal("BattleZoneStartParam", document.Root!.Name.LocalName);
        Assert.Empty(document.Root.Elements());
    }

    private static IPEndPoint Loopback(RPCService service) => new(IPAddress.Loopback, service.SelfPort);

    /// <summary>
    /// Ticks all three services until the condition holds and fails the test after five seconds, so
    /// a lost message cannot hang the run.
    /// </summary>
    private void TickUntil(Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.ElapsedMilliseconds < 5000, "timed out");
            _room.RPCTick();
            _server.RPCTick();
            _stranger.RPCTick();
            Thread.Sleep(1);
        }

        // Thirty more rounds give late or unwanted messages time to arrive. Without them a test
        // that expects nothing further could pass too early.
        for (var i = 0; i < 30; i++)
        {
            _room.RPCTick();
            _stranger.RPCTick();
            Thread.Sleep(1);
        }
    }
}
