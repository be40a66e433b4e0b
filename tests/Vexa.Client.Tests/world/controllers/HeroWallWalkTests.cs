/*
 * Places the main player on flat ground in front of a wall and checks that the world's position,
 * the view's transform and the posted move agree. The constructor builds player and wall; a test
 * then chooses how far loading gets, through CompleteLoads and a hand-made call of
 * ActionOnViewCreateFinish. Movement comes from held keys, skill moves, falling or server
 * placement, and time advances through EnterFrame or the host's RunFrames. Ground, world and input
 * are shared state, so Dispose must run after each test.
 */
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Controllers;

/// <summary>
/// The main player beside a wall on flat ground: the world works its position out once, so the wall stops a walk or a
/// dash whether or not the model has loaded, a fall, a lift out of the ground and a server's placement are kept by the
/// world, and the view shows the very place the wire is given.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class HeroWallWalkTests : IDisposable
{
    private const ulong PlayerId = 1;
    // Steps of a sixth of a metre: the third ends 0.49 from the wall, inside the radius, and is pushed back to 0.47,
    // still past the sync distance from the last post, so the blocked step itself goes on the wire.
    private const float WallFace = 0.99f;

    private readonly WalkingGround _ground = new();
    private readonly PlayerCtrlGroup _player;
    /// <summary>
    /// Carried on between calls, so that the world gets rising frame numbers within a test.
    /// </summary>
    private int _frame;

    public HeroWallWalkTests()
    {
        _player = (PlayerCtrlGroup)_ground.Bed.MainPlayer(PlayerId, Vector3.Zero);
        _player.Hero!.Speed = 5;
        // The box is 1 m thick and centred half a metre behind WallFace, which puts its near face
        // at Z 0.99 and its far face at 1.99. Its centre height of 1.5 stands the 3 m wall on the
        // ground.
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>();
        wall.Size = new Vector3(40f, 3f, 1f);
        wall.Transform.Position = new Vector3(0f, 1.5f, WallFace + 0.5f);
    }

    public void Dispose() => _ground.Dispose();

    /// <summary>
    /// Each step polls the input first and then runs one world frame, which moves the hero 5/30 m
    /// while nothing blocks it.
    /// </summary>
    private void WalkForward(int steps)
    {
        WalkingGround.Hold(KeyCode.W);
        for (int i = 0; i < steps; i++)
        {
            InputManager.Instance.OnUpdate();
            _ground.Bed.World.EnterFrame(_frame++);
        }
    }

    /// <summary>
    /// How far loading has come: no template loaded, the view made but its finish callback not run,
    /// or both done.
    /// </summary>
    public enum Model
    {
        NoViewYet,
        ViewWithoutModel,
        Loaded,
    }

    [Theory]
    [InlineData(Model.NoViewYet)]
    [InlineData(Model.ViewWithoutModel)]
    [InlineData(Model.Loaded)]
    public void The_wall_stops_the_hero_a_radius_short_and_the_wire_and_the_view_both_have_where_it_stopped(Model model)
    {
        var hero = _player.Hero!;
        if (model != Model.NoViewYet)
        {
            _ground.Bed.CompleteLoads();
        }

        if (model == Model.Loaded)
        {
            hero.ActionOnViewCreateFinish?.Invoke();
        }

        // Counted before the walk, so records queued while the player was made do not pass for a
        // move.
        var queued = NetworkManager.Instance.gameSocket.QueuedRecords().Count();
        // Twelve free steps would reach Z 2, well beyond the wall, so the hero spends most of them
        // pressed against it.
        WalkForward(12);

        var at = hero.Position();
        float radius = hero.Body.Capsule.Radius;
        Assert.InRange(at.Z, WallFace - radius - 0.05f, WallFace - radius);
        Assert.True(NetworkManager.Instance.gameSocket.QueuedRecords().Count() > queued, "no move was posted");
        var posted = new Vector3(hero.moveMsg2.Pos.X, hero.moveMsg2.Pos.Y, hero.moveMsg2.Pos.Z);
        Assert.True(Vector3.Distance(at, posted) < 1e-3f, $"the wire has {posted}, the hero stands at {at}");
        // A missing view is accepted only in the NoViewYet case; otherwise a failed load would
        // silently skip the comparison.
        if (ViewFactory.GetView(hero) is { } view)
        {
            Assert.Equal(at, view.Transform.Position);
        }
        else
        {
            Assert.Equal(Model.NoViewYet, model);
        }
    }

    [Fact]
    public void A_dash_into_the_wall_ends_short_of_it_and_the_view_stands_where_the_hero_does()
    {
        _ground.Bed.CompleteLoads();
        var hero = _player.Hero!;
        hero.ActionOnViewCreateFinish?.Invoke();
        var ended = new List<bool>();

        hero.SkillViewSmooth(new Vector3(0f, 0f, 3f), 0.5f, SkillEditor.MoveLabel.Normal, SkillEditor.MoveType.Dash, string.Empty, ended.Add);
        // Sixty frames make one second, twice the length of the dash, so it has surely ended.
        _ground.Bed.Base.Host.RunFrames(60, 1f / 60f);

        // The callback comes exactly once and with true, even though the wall cut the 3 m dash
        // short.
        Assert.Equal([true], ended);
        Assert.InRange(hero.Position().Z, WallFace - hero.Body.Capsule.Radius - 0.05f, WallFace - hero.Body.Capsule.Radius);
        Assert.Equal(hero.Position(), ViewFactory.GetView(hero)!.Transform.Position);
    }

    /// <summary>
    /// With 0 seconds there is no time to move through, yet the flash must still land and report
    /// its end.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_flash_passes_the_wall_and_lands_on_its_end(float seconds)
    {
        _ground.Bed.CompleteLoads();
        var hero = _player.Hero!;
        hero.ActionOnViewCreateFinish?.Invoke();
        var ended = new List<bool>();

        hero.SkillViewSmooth(new Vector3(0f, 0f, 3f), seconds, SkillEditor.MoveLabel.Normal, SkillEditor.MoveType.Flash, string.Empty, ended.Add);
        _ground.Bed.Base.Host.RunFrames(60, 1f / 60f);

        Assert.Equal([true], ended);
        // Z 3 lies beyond the wall's far face at 1.99, so the hero can only have got there by
        // passing through.
        Assert.Equal(3f, hero.Position().Z, 0.05f);
        Assert.Equal(hero.Position(), ViewFactory.GetView(hero)!.Transform.Position);

        // The next walk is stopped by walls again.
        hero.MoveBody(new Vector3(0f, 0f, -3f), false);
        // Unblocked, 3 m back from Z 3 would end near 0. Staying above 0.99 shows that the flash
        // did not leave wall collision switched off.
        Assert.True(hero.Position().Z > WallFace, $"the walk back ended at {hero.Position().Z}");
    }

    [Fact]
    public void A_hero_sunk_into_the_ground_is_lifted_where_the_world_keeps_it_and_the_next_step_shows_it_there()
    {
        var map = new Vexa.Client.Maps.GameMap { m_rootHelper = new SceneObject("MapRoot").AddComponent<Vexa.Client.Resources.MapRootHelper>() };
        // GameManager outlives the test, so the map is taken out again in the finally block even
        // when an assertion fails.
        GameManager.Instance.m_map = map;
        try
        {
            _ground.Bed.CompleteLoads();
            var hero = _player.Hero!;
            hero.ActionOnViewCreateFinish?.Invoke();
            var view = (Vexa.Client.Views.ViewVitalNPCNormal)ViewFactory.GetView(hero)!;
            hero.SetCurrentPos(1f, -0.8f, 0f, false);
            view.OnEnterFixFrame(Vector3.Zero);

            // The view's fixed step comes before the world frame, and the two positions are
            // compared only after both have run.
            view.OnFixUpdate();
            _ground.Bed.World.EnterFrame(_frame++);

            Assert.Equal(new Vector3(1f, 0.5f, 0f), hero.Position());
            Assert.Equal(hero.Position(), view.Transform.Position);
        }
        finally
        {
            GameManager.Instance.m_map = null;
            map.Release();
        }
    }

    [Fact]
    public void A_hero_in_the_air_falls_onto_the_ground_in_the_world_and_the_view_falls_with_it()
    {
        _ground.Bed.CompleteLoads();
        var hero = _player.Hero!;
        hero.ActionOnViewCreateFinish?.Invoke();
        var view = ViewFactory.GetView(hero)!;
        hero.SetCurrentPos(1f, 2f, 0f, false);
        // The view is put at the same height by hand, so that hero and view start the fall
        // together from 2 m.
        view.Transform.Position = hero.Position();

        _ground.Bed.Base.Host.RunFrames(240);

        // Ground keeping counts a view within 6 cm above the ground as standing on it.
        Assert.InRange(hero.Position().Y, 0f, 0.06f);
        Assert.Equal(hero.Position(), view.Transform.Position);
    }

    [Theory]
    [InlineData(Model.ViewWithoutModel)]
    [InlineData(Model.Loaded)]
    public void A_server_correction_stands_the_hero_on_the_ground_in_the_world_whether_or_not_its_model_has_loaded(Model model)
    {
        _ground.Bed.CompleteLoads();
        var hero = _player.Hero!;
        if (model == Model.Loaded)
        {
            hero.ActionOnViewCreateFinish?.Invoke();
        }

        // No frame runs after this call, so the drop from height 1 to the resting height and the
        // view's move must both happen within it.
        hero.DoForceMove!(new Vector3(2f, 1f, 0f));

        Assert.Equal(new Vector3(2f, 0.6f * hero.Body.Capsule.Radius, 0f), hero.Position());
        Assert.Equal(hero.Position(), ViewFactory.GetView(hero)!.Transform.Position);
    }

    [Fact]
    public void Once_the_model_has_loaded_the_body_has_the_height_and_radius_of_the_view_s_character_controller()
    {
        _ground.Bed.CompleteLoads();
        _player.Hero!.ActionOnViewCreateFinish?.Invoke();

        var view = (Vexa.Client.Views.ViewVitalNPCNormal)ViewFactory.GetView(_player.Hero)!;
        var controller = view.m_CharacterController!;
        var body = _player.Hero.Body.Capsule;
        // Compared exactly, without tolerance: the body must hold the controller's own numbers, or
        // the world and the view would collide with different shapes.
        Assert.Equal((controller.Height, controller.Radius, controller.Center), (body.Height, body.Radius, body.Center));
    }
}
