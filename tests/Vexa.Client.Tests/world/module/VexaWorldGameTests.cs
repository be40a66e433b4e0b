/*
 * Drives a VexaWorldGame directly over the world manager of a ManagerBed and checks what a start,
 * the fixed steps and GameRestart leave behind. Each test builds its parameter with Param and
 * calls Start; steps then come from OnFixedUpdate or from the frames of the bed's host. Results
 * are read from the game, the bed's World and static state such as GameCamera and GlobalEvent.
 * That state outlives a test, so the class belongs to the shared-state collection, and the hook
 * and listener set here are undone in finally blocks.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Services;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Module;

/// <summary>The world game over a fresh world manager: its start, its fixed step and its teardown.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class VexaWorldGameTests : IDisposable
{
    private const ulong MainPlayer = 501;

    private readonly ManagerBed _bed = new(running: false);
    private readonly VexaWorldGame _game = new();

    public void Dispose()
    {
        // The game goes down while the bed still stands. After the teardown test this is the
        // second GameRestart on one game, so a repeated call must be tolerated.
        _game.GameRestart();
        _bed.Dispose();
    }

    [Fact]
    public void Thirty_three_steps_pass_the_indices_one_to_thirty_one_then_zero_and_one_to_the_world_step()
    {
        _game.Start(Param(withMainPlayer: true));
        var seen = new List<int>();

        for (var i = 0; i < 33; i++)
        {
            _game.OnFixedUpdate();
            seen.Add(_bed.World.Context!.currentFrameIndex);
        }

        // The index moves on before it is read here, so the first value is 1; step 31 gives 31,
        // step 32 wraps to 0 and step 33 gives 1.
        Assert.Equal([.. Enumerable.Range(1, 31), 0, 1], seen);
    }

    /// <summary>
    /// The time follows the wrapped index, not the number of steps: index 30 still reads 0, index
    /// 31 reads 1, and step 32 brings both back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(15, 0)]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    [InlineData(32, 0)]
    public void The_elapsed_time_is_the_whole_seconds_of_the_contexts_step_index(int steps, int seconds)
    {
        _game.Start(Param(withMainPlayer: true));
        for (var i = 0; i < steps; i++)
        {
            _game.OnFixedUpdate();
        }

        Assert.Equal(seconds, _game.GetElapsedTime());
    }

    [Fact]
    public void A_start_creates_the_game_and_the_main_player_and_replays_its_held_property_lists()
    {
        // Queued before any player exists. Param's record has no PlayerLevel, so the 12 read below
        // shows that the start applied this entry.
        _bed.World.CacheMainPlayerPropSyncList.Add(new PropSyncList { EntityID = MainPlayer, EntityType = "Player", Prop = WorldBed.Props(("PlayerLevel", 12u)) });

        _game.Start(Param(withMainPlayer: true));

        Assert.True(_bed.World.IsRunning);
        var player = Assert.IsType<PlayerCtrlGroup>(_bed.World.M_MainPlayerCtrlBase);
        Assert.Same(player, _game.m_MainPlayerCtrl);
        Assert.Equal(MainPlayer, player.EntityData!.M_EntityID);
        Assert.Equal(12u, player.EntityData.Attrs!.GetUIntValue("PlayerLevel"));
        Assert.Empty(_bed.World.CacheMainPlayerPropSyncList);
    }

    [Fact]
    public void The_on_screen_controller_comes_with_the_start_once_and_not_with_the_begin_notice()
    {
        var create = Vexa.Client.UI.CombatInputHooks.CreateController;
        var made = 0;
        Vexa.Client.UI.CombatInputHooks.CreateController = () => made++;
        try
        {
            _game.GameBegin();
            var beforeStart = made;
            _game.Start(Param(withMainPlayer: true));

            Assert.Equal((0, 1), (beforeStart, made));
        }
        finally
        {
            Vexa.Client.UI.CombatInputHooks.CreateController = create;
        }
    }

    [Fact]
    public void The_main_player_of_the_list_becomes_the_focus_of_the_game_camera_and_the_sound_listener()
    {
        // Both are shared and other tests start with the same id 501, so they are cleared to show
        // that this start sets them.
        GameCamera.FocusEntityId = 0;
        SoundManager.Instance.FocusPlayerId = 0;

        _game.Start(Param(withMainPlayer: true));

        Assert.Equal((MainPlayer, MainPlayer), (GameCamera.FocusEntityId, SoundManager.Instance.FocusPlayerId));
    }

    [Fact]
    public void A_start_whose_player_list_lacks_the_main_player_still_creates_one_from_an_empty_record()
    {
        _game.Start(Param(withMainPlayer: false));

        var only = Assert.Single(_bed.World.M_listEntityCtrl);
        Assert.IsType<PlayerCtrlGroup>(only);
        Assert.Same(only, _bed.World.M_MainPlayerCtrlBase);
    }

    [Fact]
    public void Only_the_main_players_death_reaches_the_game_and_without_a_listener_it_is_logged_and_still_raised()
    {
        _game.Start(Param(withMainPlayer: true));
        var global = new List<bool>();
        Action<bool> listen = global.Add;
        GlobalEvent.onMainPlayerDie.AddListener(listen);
        try
        {
            // Id 502 is not the main player, so the global event must stay silent.
            _bed.World.onPlayerDie2(MainPlayer + 1);
            Assert.Empty(global);

            _bed.World.onPlayerDie2(MainPlayer);
        }
        finally
        {
            GlobalEvent.onMainPlayerDie.RemoveListener(listen);
        }

        Assert.Equal([true], global);
        // The listener above sits on the global event only, so the game still logs its own missing
        // listener.
        Assert.Contains(_bed.Errors, text => text.Contains("OnPlayerDie() onMainPlayerDie == null!", StringComparison.Ordinal));
    }

    [Fact]
    public void After_the_teardown_no_fixed_step_of_the_game_runs_and_the_world_game_is_released()
    {
        _game.Start(Param(withMainPlayer: true));
        _bed.Base.Host.RunFrames(10);
        var ranWhileUp = _bed.World.Context!.currentFrameIndex;

        _game.GameRestart();
        // Read after GameRestart, so only a later step could change it, whatever value the
        // teardown leaves.
        var index = _game.FrameIndex;
        _bed.Base.Host.RunFrames(10);

        // Without this, a game that never stepped at all would pass the comparison below.
        Assert.NotEqual(0, ranWhileUp);
        Assert.Equal(index, _game.FrameIndex);
        Assert.False(_bed.World.IsRunning);
        Assert.Equal(0ul, _game.mainPlayerId);
    }

    [Fact]
    public void While_it_runs_the_input_services_virtual_keys_reach_the_main_player()
    {
        _game.Start(Param(withMainPlayer: true));
        var player = Assert.IsType<PlayerCtrlGroup>(_bed.World.M_MainPlayerCtrlBase);

        // With no handler bound by the start, the call is skipped and the assertion fails.
        InputManager.Instance.OnVirtualInput?.Invoke(InputManager.VerticalAxis, 1f);

        Assert.Equal(1f, player.M_InputMoveDirection.Z);
    }

    /// <summary>
    /// The id is set either way; the flag only decides whether players holds a record for it.
    /// </summary>
    private static VexaWorldStartParam Param(bool withMainPlayer)
    {
        var param = new VexaWorldStartParam { MainPlayerEnityId = MainPlayer };
        if (withMainPlayer)
        {
            var data = new VitalSignData();
            data.Create(MainPlayer, E_EntityType.Player, false);
            data.UpdateWithAttr(WorldBed.Props(("Name", "Ana"), ("Job", 101u)), false);
            param.players.Add(data);
        }

        return param;
    }
}
