using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Maps;
using Vexa.Client.Net;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using WorldModule = VexaProject.Module.VexaWorldModule;

namespace Vexa.Client.Tests.World.Module;

public sealed class VexaWorldModuleTests : IDisposable
{
    private const ulong MainPlayer = 501;

    private readonly WorldBed _bed = new();
    private readonly Func<VexaWorldGame> _factory = WorldModule.GameFactory;
    private readonly Action<IMessage> _send = WorldModule.SendToSpace;
    private readonly List<IMessage> _sent = [];
    private int _starts;
    private WorldModule _module = null!;

    public VexaWorldModuleTests()
    {
        NetworkManager.Instance.LockMessage(false);
        _bed.PutShippedAttributes();
        WorldModule.GameFactory = () =>
        {
            _starts++;
            return new VexaWorldGame();
        };
        WorldModule.SendToSpace = _sent.Add;
        NewModule();
    }

    public void Dispose()
    {
        _module.Release();
        GameMap.SetSceneState(null, false, false);
        WorldModule.GameFactory = _factory;
        WorldModule.SendToSpace = _send;
        _bed.Dispose();
    }

    public static TheoryData<int[]> AllOrders()
    {
        var orders = new TheoryData<int[]>();
        foreach (var order in Permutations([0, 1, 2, 3]))
        {
            orders.Add(order);
        }

        return orders;
    }

    [Theory]
    [MemberData(nameof(AllOrders))]
    public void The_four_start_events_in_any_order_start_exactly_one_game(int[] order)
    {
        foreach (var step in order)
        {
            Assert.Equal(0, _starts);
            RunStartEvent(step);
        }

        Assert.Equal(1, _starts);
        Assert.NotNull(_module.GetGame());
        Assert.Equal(MainPlayer, _module.GetGame()!.mainPlayerId);
    }

    [Fact]
    public void A_second_map_preload_sets_the_hold_and_starts_nothing()
    {
        foreach (var step in new[] { 0, 1, 2, 3 })
        {
            RunStartEvent(step);
        }

        Deliver(4831, new SpaceLoadEndNtf());
        Assert.False(GameManager.Instance.IsLockGameMsgHandle);
        var game = _module.GetGame();

        Deliver(4821, new MapPreloadNotice { MapID = 10001, SpType = SpaceType.SpaceScene });

        Assert.True(GameManager.Instance.IsLockGameMsgHandle);
        Assert.Equal(1, _starts);
        Assert.Same(game, _module.GetGame());
    }

    [Fact]
    public void A_user_data_notice_without_name_or_job_does_not_count()
    {
        Deliver(4806, new UserMainDataNotify { EntityID = MainPlayer, Prop = WorldBed.Props(("Name", "Ana")) });

        Assert.False(_module.isMainUsrServerClientSuccess);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_client_ready_request_goes_out_once_after_the_later_of_enter_space_and_map_ready(bool enterFirst)
    {
        Deliver(4821, new MapPreloadNotice { MapID = 10001, SpType = SpaceType.SpaceScene });
        if (enterFirst)
        {
            Deliver(4822, EnterSpace());
            Assert.Empty(_sent);
            MapReady();
        }
        else
        {
            MapReady();
            Assert.Empty(_sent);
            Deliver(4822, EnterSpace());
        }

        Assert.IsType<ClientInsReadyReq>(Assert.Single(_sent));
    }

    [Fact]
    public void The_old_map_is_the_map_of_the_last_enter_space_notice_and_none_before_one()
    {
        var before = _module.OldMapID;

        Deliver(4822, EnterSpace());

        Assert.Equal((0, 10001), (before, _module.OldMapID));
    }

    [Fact]
    public void A_map_change_that_clears_the_scene_condition_starts_no_second_game_beside_the_first()
    {
        foreach (var step in new[] { 0, 1, 2, 3 })
        {
            RunStartEvent(step);
        }

        _module.OnMapChangeMsg((int)ChangeReason.Scene, 10001, 1);
        Assert.False(_module.isMapLoadSuccess);
        _module.OnSceneLoadedBinded();

        Assert.Equal(1, _starts);
    }

    [Theory]
    [InlineData(0ul, 0ul, false, 1ul, 10001ul)]
    [InlineData(7ul, 8ul, false, 7ul, 8ul)]
    [InlineData(0ul, 8ul, true, 1ul, 0ul)]
    public void A_map_change_request_fills_in_the_current_server_and_space(ulong server, ulong space, bool guild, ulong sentServer, ulong sentSpace)
    {
        var sent = new List<IMessage>();
        var lobby = WorldModule.SendToLobby;
        WorldModule.SendToLobby = sent.Add;
        try
        {
            Deliver(4822, EnterSpace());
            _module.SendFBChangeReq((int)ChangeReason.Instance, 20001, (int)SpaceType.SpaceMirror, server, space, guild);
        }
        finally
        {
            WorldModule.SendToLobby = lobby;
        }

        var request = Assert.IsType<MapChangeReq>(Assert.Single(sent));
        Assert.Equal((20001, ChangeReason.Instance, SpaceType.SpaceMirror, sentServer, sentSpace),
            (request.MapID, request.Reason, request.SpType, request.ServerID, request.SpaceID));
    }

    private void RunStartEvent(int step)
    {
        switch (step)
        {
            case 0:
                Deliver(4806, new UserMainDataNotify { EntityID = MainPlayer, Prop = WorldBed.Props(("Name", "Ana"), ("Job", 101u)) });
                break;
            case 1:
                Deliver(4822, EnterSpace());
                break;
            case 2:
                Deliver(4821, new MapPreloadNotice { MapID = 10001, SpType = SpaceType.SpaceScene });
                break;
            default:
                _module.OnSceneLoadedBinded();
                break;
        }
    }

    /// <summary>The map reports its scene and scene data ready, as the map does once both have loaded.</summary>
    private void MapReady()
    {
        GameMap.SetSceneState(null, true, true);
        _module.OnClientReady();
    }

    private static EnterSpaceNtf EnterSpace() =>
        new() { EntityID = MainPlayer, MapID = 10001, SpaceID = 10001, ServerID = 1, SpType = SpaceType.SpaceScene, StartPos = new ProtoMsg.Vector3 { Z = -20 } };

    private static void Deliver(int cmd, IMessage message)
    {
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = cmd, data = message });
        NetworkManager.Instance.OnMyUpdate();
    }

    private void NewModule()
    {
        _module = new WorldModule();
        _module.Create(null);
    }

    private static IEnumerable<int[]> Permutations(int[] items) => items.Length <= 1
        ? [items]
        : items.SelectMany(first => Permutations(items.Where(i => i != first).ToArray()).Select(rest => (int[])[first, .. rest]));
}
