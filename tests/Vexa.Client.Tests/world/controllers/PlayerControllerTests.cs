/*
 * Exercises the main player's controller: steps by key, the chat bubble, the interaction lock, the
 * path-finding kind and the following of another entity. The constructor builds entity 7 by hand,
 * data first and controller second, and enters it in GameManager both by id and as the main
 * player. Tests drive it through keys and EnterFrame, through attribute updates or by direct
 * calls, and then read the hero, the data or the controller. GameManager, NavMesh and CameraYaw
 * are shared by the whole process, so what a test puts there is taken back in a finally block or
 * in Dispose.
 */
using System.Numerics;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Controllers;

[Collection(SharedStateCollection.Name)]
public sealed class PlayerControllerTests : IDisposable
{
    private const ulong Id = 7;

    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly PlayerCtrlGroup _controller = new();
    /// <summary>
    /// The field initializer runs before any test body, so it captures the camera function before a
    /// test replaces it.
    /// </summary>
    private readonly Func<float> _previousYaw = PlayerCtrlGroup.CameraYaw;

    public PlayerControllerTests()
    {
        _bed.PutShippedAttributes();
        _bed.InitViews();
        // The data is marked as the main player's, and the global id is set, before the controller
        // is created from that data.
        _data.Create(Id, E_EntityType.Player, true);
        _data.isMainPlayer = true;
        GameManager.Instance.MainPlayerEnityId = Id;
        _controller.Create(_data, Vector3.Zero);
        GameManager.Instance.m_mapEntityCtrlCopy[Id] = _controller;
        GameManager.Instance.M_MainPlayerCtrlBase = _controller;
    }

    public void Dispose()
    {
        PlayerCtrlGroup.CameraYaw = _previousYaw;
        _controller.Release();
        _bed.Dispose();
    }

    [Fact]
    public void A_move_key_steps_the_hero_relative_to_the_camera_at_a_thirtieth_of_its_speed()
    {
        // Forty rows of forty 1 m cells starting at -20 make x and z walkable from -20 to 20, so
        // the start at (2, 3) and the step stay well inside.
        Vexa.Engine.NavMesh.SetCurrent(new Vexa.Engine.NavGridDocument { Rows = Enumerable.Repeat(new string('w', 40), 40).ToArray(), CellSize = 1f, Origin = new Vector3(-20, 0, -20) }.ToGrid());
        GameManager.Instance.OnSceneChanged(1);
        try
        {
            // At yaw 90 the camera looks along +x and its right-hand side is -z. A full MoveX key
            // at speed 5 therefore steps 5/30, about 0.167, along -z and nothing along x.
            PlayerCtrlGroup.CameraYaw = () => 90f;
            var hero = _controller.Hero!;
            hero.Speed = 5;
            hero.SetCurrentPos(2f, 0f, 3f, false);
            var start = hero.Position();

            _controller.InputVKey(PlayerCtrlGroup.MoveX_CMD, 1);
            _controller.EnterFrame(1);

            var step = hero.Position() - start;
            Assert.Equal(0, step.X, 5);
            Assert.Equal(0, step.Y, 5);
            Assert.Equal(-5f / 30f, step.Z, 5);
            // The key step moves the hero without setting its move direction; the joystick flag in
            // the data is what marks it as moving.
            Assert.Equal(Vector3.Zero, hero.M_EntityMoveDir);
            Assert.True(_data.M_is_JoySitckMoving);
            // The shader global holds the position from before the step, which is why it is
            // compared with start and not with the new position.
            Assert.Equal(new System.Numerics.Vector4(start, 0), Vexa.Engine.Shader.GetGlobalVector("_PlayerPos"));
        }
        finally
        {
            Vexa.Engine.NavMesh.SetCurrent(null);
        }
    }

    [Fact]
    public void Starting_to_move_hides_the_chat_bubble_and_standing_five_seconds_shows_it_once_again()
    {
        var shown = new List<bool>();
        Action<bool> listen = shown.Add;
        Vexa.Client.Framework.GlobalEvent.OnChatHudShowEvent.AddListener(listen);
        try
        {
            PlayerCtrlGroup.CameraYaw = () => 0f;
            _controller.InputVKey(PlayerCtrlGroup.MoveZ_CMD, 1);
            _controller.EnterFrame(1);
            Assert.Equal([false], shown);
            // The start of the movement sets the waiting time to its full 5 seconds.
            Assert.Equal(5f, _controller.M_MainPlayerChangeMoveForceChatTime);

            _controller.InputVKey(PlayerCtrlGroup.MoveZ_CMD, 0);
            // At a thirtieth of a second each, 200 frames last about 6.7 seconds. The 5 seconds
            // are over after about 150, and the remaining frames would reveal a bubble shown
            // twice. The frame number runs from 2 to 30 and then begins again.
            for (var step = 0; step < 200; step++)
            {
                _controller.EnterFrame(2 + step % 29);
            }

            Assert.Equal([false, true], shown);
            Assert.False(_controller.GetChatShow());
        }
        finally
        {
            Vexa.Client.Framework.GlobalEvent.OnChatHudShowEvent.RemoveListener(listen);
        }
    }

    [Fact]
    public void Without_input_the_hero_is_not_moved()
    {
        var hero = _controller.Hero!;

        _controller.EnterFrame(1);
        _controller.EnterFrame(2);

        Assert.Equal(Vector3.Zero, hero.M_EntityMoveDir);
        Assert.False(_data.M_is_JoySitckMoving);
    }

    [Fact]
    public void Only_the_main_players_own_interaction_end_releases_its_interaction_lock()
    {
        _controller.SetInterLock(true);
        // A second player, 8, goes through the same InteractID change from 5 to 0 as the main
        // player does later; only the main player's change may lift the lock.
        var other = new VitalSignData();
        other.Create(8, E_EntityType.Player, true);
        var otherController = new PlayerCtrlGroup();
        otherController.Create(other, Vector3.Zero);

        other.UpdateWithAttr(WorldBed.Props(("InteractID", 5UL)), false);
        other.UpdateWithAttr(WorldBed.Props(("InteractID", 0UL)), false);
        Assert.True(_controller.IsLockInter);

        _data.UpdateWithAttr(WorldBed.Props(("InteractID", 5UL)), false);
        _data.UpdateWithAttr(WorldBed.Props(("InteractID", 0UL)), false);
        Assert.False(_controller.IsLockInter);
        // Dispose releases only the main player's controller, so this one is released here.
        otherController.Release();
    }

    [Fact]
    public void An_interaction_lock_puts_the_main_player_under_the_map_change_states_until_it_is_lifted()
    {
        _controller.SetInterLock(true);
        // The four flags are copied while the lock is held, because they are cleared before the
        // assertions run.
        var locked = (_data.Is___ForbidMove, _data.Is___ForbidDir, _data.IsForbidAttack, _data.IsForbidSkill);
        _controller.SetInterLock(false);

        Assert.Equal((true, true, true, true), locked);
        Assert.Equal((false, false, false, false), (_data.Is___ForbidMove, _data.Is___ForbidDir, _data.IsForbidAttack, _data.IsForbidSkill));
    }

    /// <summary>
    /// The new interaction ends either by the server, with InteractID going from 5 to 0, or by a
    /// failure reported for the same id 404. A hold taken a second time by the preparation and
    /// released only once would leave one of the four flags set.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_interaction_prepared_during_a_locked_one_leaves_the_main_player_free_once_it_ends(bool endsByServer)
    {
        _controller.SetInterLock(true);

        _controller.PrepareInteract(404);
        if (endsByServer)
        {
            _data.UpdateWithAttr(WorldBed.Props(("InteractID", 5UL)), false);
            _data.UpdateWithAttr(WorldBed.Props(("InteractID", 0UL)), false);
        }
        else
        {
            _controller.InterFail(404);
        }

        Assert.Equal((false, false, false, false), (_data.Is___ForbidMove, _data.Is___ForbidDir, _data.IsForbidAttack, _data.IsForbidSkill));
    }

    /// <summary>
    /// A movement key is taken and answers true even with value 0, while key 999 is refused with
    /// false; the path-finding kind goes back to None in both cases.
    /// </summary>
    [Theory]
    [InlineData(PlayerCtrlGroup.MoveX_CMD, true)]
    [InlineData(999, false)]
    public void A_key_ends_the_running_path_finding_kind_even_without_a_path_or_a_followed_entity(int key, bool taken)
    {
        _controller.cur_FindPathType = E_FindPathType.AutoBattle_Spawner;

        var answer = _controller.DoVKey_Move(key, 0f);

        Assert.Equal((taken, E_FindPathType.None), (answer, _controller.Cur_FindPathType));
    }

    [Fact]
    public void Leaving_the_space_ends_the_running_path_finding_kind()
    {
        _controller.cur_FindPathType = E_FindPathType.AutoBattle;

        _controller.LeaveSpace();

        Assert.Equal(E_FindPathType.None, _controller.Cur_FindPathType);
    }

    [Fact]
    public void Following_an_entity_leaves_the_path_finding_kind_as_it_was()
    {
        const ulong Followed = 91;
        var followed = new VitalSignData();
        followed.Create(Followed, E_EntityType.Monster, false);
        followed.Pos = new Vector3(6f, 0f, 0f);
        // The followed monster is entered only in the data map and has no controller, so following
        // has to work from its data.
        GameManager.Instance.m_mapEntityData[Followed] = followed;
        Vexa.Engine.NavMesh.SetCurrent(new Vexa.Engine.NavGridDocument { Rows = Enumerable.Repeat(new string('w', 40), 40).ToArray(), CellSize = 1f, Origin = new Vector3(-20, 0, -20) }.ToGrid());
        GameManager.Instance.OnSceneChanged(1);
        try
        {
            var started = _controller.FollowDynamicEnity("walk", Followed, 1f, null, false);

            Assert.Equal((true, true, E_FindPathType.None), (started, _controller.FollowDynamic.IsFollowing, _controller.Cur_FindPathType));
        }
        finally
        {
            // Following is ended before the monster's data and the navigation are removed, so that
            // the controller is not left following something that is gone.
            _controller.BreakFollowDynamicEnity();
            GameManager.Instance.m_mapEntityData.Remove(Followed);
            Vexa.Engine.NavMesh.SetCurrent(null);
        }
    }

    // A followed entity whose controller has gone is still found where the world last knew it.
    [Fact]
    public void A_followed_entity_without_a_controller_is_found_at_its_position_in_the_worlds_data()
    {
        const ulong Followed = 90;
        var followed = new VitalSignData();
        followed.Create(Followed, E_EntityType.Monster, false);
        followed.Pos = new Vector3(3f, 0f, 4f);
        GameManager.Instance.m_mapEntityData[Followed] = followed;
        try
        {
            Assert.True(_controller.TryGetDataPosition(Followed, out var position));
            Assert.Equal(new Vector3(3f, 0f, 4f), position);
            // An id without data, here 91, gives false instead of a position.
            Assert.False(_controller.TryGetDataPosition(Followed + 1, out _));

            // With x at -999 the lookup also answers false, although the data is still in the map.
            followed.Pos = new Vector3(-999f, 0f, 0f);
            Assert.False(_controller.TryGetDataPosition(Followed, out _));
        }
        finally
        {
            GameManager.Instance.m_mapEntityData.Remove(Followed);
        }
    }
}
