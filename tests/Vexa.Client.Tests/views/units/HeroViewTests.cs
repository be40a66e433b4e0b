/*
 * Enters a hero into a test world and checks what its view does with movement, camera, listener,
 * footprints, sounds and the panel's still copies. Tests call Enter, which creates the entity
 * through the controller and answers its first loads, and then step the entity or the bed's host
 * and read the view. Much of the state is static or held by singletons: flags, maps and templates
 * that decide what a view does on arrival must be set before Enter, and Dispose puts the shared
 * ones back. Loads that start only after the model's own need CompleteLoads as well.
 */
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;
using VexaProject.OffLine;

namespace Vexa.Client.Tests.Views.Units;

/// <summary>
/// The test framework makes a new instance for each case, so the constructor and Dispose run around
/// every one. The shared collection keeps these tests from running beside others that touch the
/// same static state.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class HeroViewTests : IDisposable
{
    private const ulong Id = 7;

    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly PlayerCtrlGroup _controller = new();

    public HeroViewTests()
    {
        _bed.PutShippedAttributes();
        _bed.InitViews();
        // Enter casts the hero's view to ViewVitalAnim, so the template has to name that
        // component; the child node is the model's offset point.
        _bed.AddTemplate(HeroEntityBase.ViewTemplate, nameof(ViewVitalAnim), new TemplateNode { Name = ViewAOI.ModelOffsetName });
    }

    public void Dispose()
    {
        // Static flags outlive the test instance, and one left on would change how the next hero's
        // view is set up.
        HeroEntityBase.g_testModel = false;
        Vexa.Client.Maps.GameMap.IsCreateFootprint = false;
        // Some tests release the hero in their own body, so there may be no current entity left
        // here.
        if (_controller.M_Curr is not null)
        {
            _controller.Release();
        }

        CameraShakeManager.Instance.SetMainPlayerTransfom(null);
        SoundManager.Instance.MainPlayer = null;
        SoundManager.Instance.AcList.Clear();
        // A map listens on the game-wide events until it is released.
        GameManager.Instance.m_map?.Release();
        GameManager.Instance.m_map = null;
        // Goes last, after the hero and the map have been released into the world it holds.
        _bed.Dispose();
    }

    /// <summary>
    /// Brings the hero in and returns its view. The main-player mark has to be on the data before
    /// the controller creates the entity, because the view takes the camera, listener and
    /// footprints, or leaves them, while it is being set up.
    /// </summary>
    private ViewVitalAnim Enter(bool mainPlayer)
    {
        _data.Create(Id, E_EntityType.Player, true);
        _data.isMainPlayer = mainPlayer;
        _controller.Create(_data, Vector3.Zero);
        // Code that finds a player by id, such as the effect reply, looks it up in this map.
        GameManager.Instance.m_mapEntityCtrlCopy[Id] = _controller;
        // The first run passes the waiting requests to the loader, CompleteAll answers them, and
        // the second run delivers the answers. Loads that those answers start are still open when
        // Enter returns.
        _bed.Config.RunResourceQueues();
        _bed.Config.Loader.CompleteAll();
        _bed.Config.RunResourceQueues();
        return (ViewVitalAnim)ViewFactory.GetView(_controller.M_Curr!)!;
    }

    [Fact]
    public void The_main_players_view_takes_the_camera_shakes_and_sounds_and_gives_them_back_when_released()
    {
        var view = Enter(mainPlayer: true);

        Assert.Equal("MainPlayer", view.SceneObject.Tag);
        Assert.Same(view.Transform, CameraShakeManager.Instance.MainPlayerTrans);
        Assert.Same(view.SceneObject, SoundManager.Instance.MainPlayer);
        // Released inside the test so that the camera can be checked afterwards; the shake target
        // must then be null, not a transform of the released view.
        _controller.Release();

        Assert.Null(CameraShakeManager.Instance.MainPlayerTrans);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Another_hero_and_a_test_copy_of_the_main_player_are_plain_players_that_leave_the_camera_alone(bool mainPlayer, bool testCopy)
    {
        // A target of the test's own shows that neither the entry nor the release touches it; a
        // null target would look the same after a wrong release.
        var elsewhere = new SceneObject("camera target").Transform;
        CameraShakeManager.Instance.SetMainPlayerTransfom(elsewhere);
        // Set before Enter, because the second row needs a hero whose data says main player to be
        // set up as a plain one.
        HeroEntityBase.g_testModel = testCopy;

        var view = Enter(mainPlayer);
        Assert.Equal("Player", view.SceneObject.Tag);
        _controller.Release();

        Assert.Same(elsewhere, CameraShakeManager.Instance.MainPlayerTrans);
    }

    [Fact]
    public void Off_the_navigation_mesh_the_main_players_step_is_dropped_and_the_view_shows_where_the_entity_stays()
    {
        var view = Enter(mainPlayer: true);
        var hero = (HeroEntityBase)_controller.M_Curr!;
        // The test lays down no navigation mesh, so the step that the held stick asks for along x
        // has no ground to go to.
        hero.SetCurrentPos(2, 0, 3, false);
        hero.Is___JoySitckStop = false;
        hero.M_EntityMoveDir = new Vector3(1, 0, 0);

        hero.EnterFrame();

        // The direction is cleared as well as the step refused, so the hero does not go on pushing
        // in the next frame.
        Assert.Equal(Vector3.Zero, hero.M_EntityMoveDir);
        Assert.Equal(new Vector3(2, 0, 3), view.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 0, 3), hero.Position());
        Assert.Equal(new Vector3(2, 0, 3), view.m_TempPos);
    }

    [Fact]
    public void While_the_main_players_view_does_not_take_positions_its_step_moves_nothing()
    {
        var view = Enter(mainPlayer: true);
        var hero = (HeroEntityBase)_controller.M_Curr!;
        view.SetIsSyncPos(false);
        hero.SetCurrentPos(2, 0, 3, false);
        hero.Is___JoySitckStop = false;
        hero.M_EntityMoveDir = new Vector3(1, 0, 0);

        hero.EnterFrame();

        // The direction is still there, unlike off the mesh where it is cleared: with position
        // syncing off the step is not even tried.
        Assert.Equal(new Vector3(1, 0, 0), hero.M_EntityMoveDir);
        Assert.Equal(new Vector3(2, 0, 3), hero.Position());
    }

    [Fact]
    public void In_a_black_hole_the_main_player_logs_its_smoothed_pull_at_every_step()
    {
        using var log = new LogCapture();
        Enter(mainPlayer: true);
        var hero = (HeroEntityBase)_controller.M_Curr!;
        // Puts the hero in the black-hole state directly, without a server message.
        hero.Data!.HandleClientBattleStates([E_BattleStateType.BattleState_BlackHole], register: true);

        hero.EnterFrame();
        hero.EnterFrame();

        // Two frames must give two lines. The text is matched exactly, so a change to the log
        // message has to be made here too.
        Assert.Equal(2, log.TextsAt(LogLevel.Warning).Count(line => line.Contains(" [黑洞] [平滑] M_EntityServerFrameMoveDir: ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The two rows differ only in the map's sub type: "PlotFirst" gives a pitch of 10 degrees and
    /// "Normal" 43.
    /// </summary>
    [Theory]
    [InlineData("PlotFirst", 10f)]
    [InlineData("Normal", 43f)]
    public void The_main_players_view_tilts_the_battle_camera_by_the_maps_sub_type(string subType, float pitch)
    {
        var root = new SceneObject("camera root");
        var camera = new SceneObject("WorldCamera");
        camera.Transform.SetParent(root.Transform, false);
        camera.AddComponent<Camera>();
        camera.AddComponent<GameCamera>();
        // One frame passes so that the new camera components have been through a host step before
        // the view turns the camera.
        _bed.Host.Step(0.1f);
        // The map has to be in place before Enter, because the pitch is chosen from it when the
        // main player's view arrives.
        GameManager.Instance.m_map = new Vexa.Client.Maps.GameMap
        {
            mapData = new MapData { SpaceType = ProtoMsg.SpaceType.SpacePlot },
            mapCfgData = new VexaProject.Service.LocalData.MapCfgData(1, "plot", 1, ProtoMsg.SpaceType.SpacePlot, subType, "", 0, false, false, false, false, false, "", 0, 0),
        };

        try
        {
            Enter(mainPlayer: true);

            Assert.Equal(pitch, camera.Transform.LocalEulerAngles.X, 2);
        }
        finally
        {
            // Destroying the root takes the camera below it along, so a later test does not find
            // it.
            SceneObject.DestroyImmediate(root);
        }
    }

    [Fact]
    public void Aiming_a_skill_with_the_stick_let_go_turns_the_main_player_in_place()
    {
        var view = Enter(mainPlayer: true);
        var hero = (HeroEntityBase)_controller.M_Curr!;
        hero.SetCurrentPos(2, 0, 3, false);
        // The move stick is let go while the skill stick is held. The direction set below is left
        // over on purpose: it must not move the hero.
        hero.Is___JoySitckStop = true;
        hero.Is___SkillJoyStick = true;
        hero.M_EntityMoveDir = new Vector3(1, 0, 0);
        hero.SetClientAngle(90f, 0);

        // Thirty steps of 1/30 s give the view one second to turn, since the new angle need not be
        // reached in a single frame.
        for (int step = 0; step < 30; step++)
        {
            hero.EnterFrame();
            _bed.Host.Step(1f / 30f);
        }

        Assert.Equal(new Vector3(2, 0, 3), hero.Position());
        // Compared in whole degrees, so a turn that ends at 89.6 passes.
        Assert.Equal(90f, view.GetRotation().Y, 0);
    }

    [Fact]
    public void The_gm_panel_places_still_copies_of_the_heros_view_that_leave_its_own_view_mapped_and_hides_them_again()
    {
        var own = Enter(mainPlayer: true);
        var hero = _controller.Hero!;
        // The copies are made from the model row; without one the panel places nothing.
        hero.modelDataCell = new VexaProjectDef.ModelDataCell();

        _controller.AddPlayerViewNew(new Vector3(4, 0, 6));
        _controller.AddPlayerView();
        // Copied to a list of its own, because ClearPlayerView empties testModels and the copies
        // are still checked after that.
        var copies = hero.testModels.Cast<ViewVitalAnim>().ToList();
        var placed = copies[0].Transform.Position;
        _controller.ClearPlayerView();

        Assert.Equal(2, copies.Count);
        Assert.DoesNotContain(own, copies);
        Assert.Equal(new Vector3(4, 0, 6), placed);
        Assert.All(copies, copy => Assert.False(copy.m_IsSyncPos));
        // Placing a copy must not replace the hero's entry in the view factory, or its later moves
        // would go to the copy.
        Assert.Same(own, ViewFactory.GetView(hero));
        Assert.Empty(hero.testModels);
        Assert.All(copies, copy => Assert.False(copy.SceneObject.ActiveSelf));
        // The flag must be off again, or a main player entering later would be set up as a plain
        // player.
        Assert.False(HeroEntityBase.g_testModel);
    }

    [Fact]
    public void The_gm_panels_copies_stand_still_and_never_move_the_hero_or_its_own_view()
    {
        var own = Enter(mainPlayer: true);
        var hero = _controller.Hero!;
        hero.modelDataCell = new VexaProjectDef.ModelDataCell();
        hero.SetCurrentPos(1, 0, 1, false);
        // Brings the hero's own view to the position just set, so that both start from (1, 0, 1).
        own.OnEnterFixFrame(Vector3.Zero);

        _controller.AddPlayerViewNew(new Vector3(4, 0, 6));
        var copy = (ViewVitalAnim)hero.testModels[0];
        hero.EnterFrame();
        // Taken as values at this moment, because the hero is moved again before the checks.
        var whileShown = (hero.Position(), own.Transform.Position);
        // A position from the server far from both the hero and the copy, so a copy that followed
        // it would show at once.
        hero.MoveByServerNew(new Vector3(9, 0, 9), true, true);
        var copyAfterTheBirth = copy.Transform.Position;
        // With speed 0 there is no walk to wait for: the path move below is expected to put the
        // hero on its target.
        hero.Speed = 0;
        hero.DoPathMove!(new Vector3(2, 0, 2));
        var copyAfterTheJump = copy.Transform.Position;
        _controller.ClearPlayerView();
        // One more step with the copies gone shows that the hero and its own view still go
        // together, at (2, 0, 2).
        hero.EnterFrame();

        Assert.Equal((new Vector3(1, 0, 1), new Vector3(1, 0, 1)), whileShown);
        Assert.Equal(new Vector3(4, 0, 6), copyAfterTheBirth);
        Assert.Equal(new Vector3(4, 0, 6), copyAfterTheJump);
        Assert.Equal(new Vector3(2, 0, 2), hero.Position());
        Assert.Equal(new Vector3(2, 0, 2), own.Transform.Position);
    }

    [Fact]
    public void A_hero_without_a_model_row_gets_no_copy()
    {
        Enter(mainPlayer: true);
        // Cleared after Enter, so only the copy is refused; the hero itself has come in as usual.
        _controller.Hero!.modelDataCell = null;

        _controller.AddPlayerViewNew(Vector3.Zero);

        Assert.Empty(_controller.Hero.testModels);
    }

    [Fact]
    public void An_effect_creation_reply_for_a_player_adds_a_follow_role_holder_to_its_scene_effects()
    {
        Enter(mainPlayer: true);
        GameManager.Instance.AddFxNttToLifeNtt(Id, new MessageHandleData());
        // No controller is registered under this id, so the reply must add nothing; the single
        // effect found below is the one for Id.
        GameManager.Instance.AddFxNttToLifeNtt(Id + 1, new MessageHandleData());

        var effects = _controller.Hero!.GetEntityList(EnumEnityListKey.Env_EntityFx);
        var holder = Assert.IsType<EntityRemoteStatic>(Assert.Single(effects));
        // Both names give the same list object, so an effect added through one is seen through the
        // other.
        Assert.Same(effects, _controller.Hero.fxList);
        Assert.Equal(EntityOutLifeType.FollowRole, holder.GetyOutLifeType);
    }

    /// <summary>
    /// Call this before the loads are answered; a test that leaves it out gets the case of a
    /// template that does not arrive.
    /// </summary>
    private void FootprintTemplate() =>
        _bed.AddTemplate(ViewVitalNPCNormal.FootprintTemplate, nameof(Footprints), new TemplateNode { Name = "print" });

    /// <summary>
    /// The loader counts by the lower-case address, so the constant is lowered before asking.
    /// </summary>
    private int FootprintLoads() => _bed.Config.Loader.LoadCount(ViewVitalNPCNormal.FootprintTemplate.ToLowerInvariant());

    // The footprint load starts when the model's own loads have been answered.
    private void CompleteLoads()
    {
        // The first round answers what is open and so starts the next loads; the second answers
        // those. One round would leave the footprints on their way.
        for (int round = 0; round < 2; round++)
        {
            _bed.Config.RunResourceQueues();
            _bed.Config.Loader.CompleteAll();
            _bed.Config.RunResourceQueues();
        }
    }

    [Fact]
    public void On_a_map_that_asks_for_them_the_main_player_leaves_footprints_under_its_view_and_they_go_off_on_another_map()
    {
        FootprintTemplate();
        Vexa.Client.Maps.GameMap.IsCreateFootprint = true;
        var view = Enter(mainPlayer: true);
        CompleteLoads();
        var footprints = view.FootprintRoot;
        // Switched off only after the trail has arrived, so the scene change below meets a trail
        // that is no longer wanted.
        Vexa.Client.Maps.GameMap.IsCreateFootprint = false;

        view.OnSceneBeginChange(null);

        Assert.NotNull(footprints);
        Assert.Same(view.Transform, footprints.Transform.Parent);
        Assert.Equal(Vector3.Zero, footprints.Transform.LocalPosition);
        // The trail is hidden and kept, not destroyed, and the count of 1 below shows that the
        // scene change loaded nothing more.
        Assert.False(footprints.SceneObject.ActiveSelf);
        Assert.Equal(1, FootprintLoads());
    }

    /// <summary>
    /// Each row lacks just one of the two conditions, so either one missing is enough to prevent
    /// the load.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_footprints_are_loaded_for_another_hero_or_on_a_map_without_them(bool footprintMap, bool mainPlayer)
    {
        FootprintTemplate();
        Vexa.Client.Maps.GameMap.IsCreateFootprint = footprintMap;

        var view = Enter(mainPlayer);
        CompleteLoads();

        Assert.Null(view.FootprintRoot);
        Assert.Equal(0, FootprintLoads());
    }

    // A scene change that asks again while the template is on its way must not put a second trail under the view.
    [Fact]
    public void Footprints_asked_for_again_before_their_template_arrives_come_once()
    {
        FootprintTemplate();
        Vexa.Client.Maps.GameMap.IsCreateFootprint = true;
        var view = Enter(mainPlayer: true);

        // Entering on such a map has already asked once. These calls come before CompleteLoads, so
        // the template has not been delivered yet.
        view.CreateFootprint();
        view.CreateFootprint();
        CompleteLoads();

        var trails = new List<Footprints>();
        // The search takes in hidden children, as the hero's container is not shown here and a
        // second trail could go unseen.
        view.SceneObject.GetComponentsInChildren(true, trails);
        Assert.Single(trails);
        Assert.Same(trails[0], view.FootprintRoot);
    }

    [Fact]
    public void A_footprint_template_that_does_not_arrive_leaves_no_footprints()
    {
        // The map asks for prints but no template is registered, so the request goes out and its
        // answer brings nothing.
        Vexa.Client.Maps.GameMap.IsCreateFootprint = true;

        var view = Enter(mainPlayer: true);
        CompleteLoads();

        Assert.Null(view.FootprintRoot);
        // The callback is dropped after a failed load too, so the view does not keep a request
        // that is already over.
        Assert.Null(view.LoadFootprintCB);
    }

    [Theory]
    [InlineData(true, 1.1f)]
    [InlineData(false, ViewVitalNPCNormal.MainPlayerCameraHeight)]
    public void The_player_camera_looks_at_the_main_players_pelvis_or_at_a_standing_height(bool pelvis, float height)
    {
        var view = Enter(mainPlayer: true);
        // Uses the model data that came with the view if there is some, and otherwise adds it,
        // since the pelvis is looked up there.
        var model = view.SceneObject.GetComponentInChildren<ModelOffLineData>(includeInactive: true)
            ?? view.SceneObject.AddComponent<ModelOffLineData>();
        view.M_ModelOffLineData = model;
        if (pelvis)
        {
            var bone = new SceneObject("Bip001").Transform;
            bone.SetParent(view.Transform, keepWorld: false);
            bone.LocalPosition = new Vector3(0, 1.1f, 0);
            // The pelvis is found by this name in the table, not by searching the children, so
            // making the bone is not enough.
            model.BindDummyPos["Bip001"] = bone;
        }

        // Called by hand once the bone is in place, because this call works out the camera's
        // offset. With the bone the height is its 1.1 m, without it the fixed standing height.
        view.OnActionOnViewCreateFinifh();

        Assert.Equal(new Vector3(0, height, 0), CameraManager.Instance.PlayerDefaultOffsetPos);
    }

    // The hero's container waits hidden in this bed; a walking hero is shown.
    private static ViewVitalAnim Shown(ViewVitalAnim view)
    {
        // An object is active only if all its parents are, so the walk goes up to the root.
        for (var node = view.Transform; node is not null; node = node.Parent)
        {
            node.SceneObject.SetActive(true);
        }

        return view;
    }

    private static readonly AudioSwitch Grass = new("Footstep", "Grass");

    // A surface trigger 2 m across around the point on the ground.
    private static void Surface(float x, string state)
    {
        var surface = new SceneObject("Surface_" + state);
        var box = surface.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        // A trigger reports the contact without blocking, so the hero can walk into the box and
        // not just up to it.
        box.IsTrigger = true;
        surface.AddComponent<SoundSwitchMaterial>().Switch = new AudioSwitch("Footstep", state);
        surface.Transform.Position = new Vector3(x, 0f, 0f);
    }

    // The main player (reaching 0.5 m around it) walks along x into surface A (x 4 to 6), on into B (x 5 to 7) where
    // they overlap, and back out of both: the surface its footsteps have after each step.
    [Fact]
    public void The_main_players_footsteps_take_the_surface_underfoot_and_fall_back_to_the_maps_when_it_leaves_them()
    {
        var map = new Vexa.Client.Maps.GameMap();
        map.m_rootHelper = new SceneObject("MapRoot").AddComponent<Vexa.Client.Resources.MapRootHelper>();
        // The map's own switch is what the footsteps return to when no surface is left.
        map.m_rootHelper.@switch = Grass;
        GameManager.Instance.m_map = map;
        Surface(5f, "Stone");
        Surface(6f, "Wood");
        var view = Shown(Enter(mainPlayer: true));
        var controller = SceneObjectUtils.EnsureComponent<CharacterController>(view.SceneObject)!;
        (controller.Height, controller.Radius, controller.Center) = (1f, 0.3f, new Vector3(0f, 0.5f, 0f));
        // Read before the first move, so the list starts with the map's own "Grass".
        var heard = new List<string> { AudioSwitches.Get(view.SceneObject, "Footstep") };

        // At 3.7 only Stone is in reach. At 5.6 both are, and Wood, entered last, wins. Back at
        // 3.7 Wood is left and Stone counts again, and at 1 neither is touched.
        foreach (float x in new[] { 3.7f, 5.6f, 3.7f, 1f })
        {
            // Move takes a distance and not a place, so the current x is subtracted from the
            // wanted one.
            controller.Move(new Vector3(x - view.Transform.Position.X, 0f, 0f));
            heard.Add(AudioSwitches.Get(view.SceneObject, "Footstep"));
        }

        Assert.Equal(["Grass", "Stone", "Wood", "Stone", "Grass"], heard);
    }

    [Fact]
    public void Another_heroes_footsteps_keep_to_no_surface()
    {
        // Lies around the origin, where the hero enters, so the short move below stays inside it.
        Surface(0f, "Stone");
        var view = Shown(Enter(mainPlayer: false));

        SceneObjectUtils.EnsureComponent<CharacterController>(view.SceneObject)!.Move(new Vector3(0.1f, 0f, 0f));

        Assert.Equal("", AudioSwitches.Get(view.SceneObject, "Footstep"));
        // The surface is not even noted down, so it cannot come into effect later.
        Assert.Empty(view.switches);
    }

    [Fact]
    public void A_heroes_clip_sounds_play_once_over_its_audio_source_and_a_looping_one_becomes_the_sources_own()
    {
        var view = Enter(mainPlayer: false);
        // Added before the sounds are asked for, since they play through the source found on the
        // view's object.
        var source = view.SceneObject.AddComponent<AudioSource>();
        var hero = (AOIEntityObject)_controller.M_Curr!;

        hero.ActionOnPlayAudio!("sword_swing", false);
        hero.ActionOnPlayAudio("whirlwind", true);
        // A single sound after a looping one also takes over the source: its clip becomes
        // "sword_hit" and Loop goes off, while IsPlaying stays true.
        hero.ActionOnPlayAudio("sword_hit", false);

        Assert.Equal(["sword_swing", "sword_hit"], source.OneShots);
        Assert.True(source.IsPlaying);
        Assert.False(source.Loop);
        Assert.Equal("sword_hit", source.Clip);
    }

    // The plain-clip list: the first role-channel entry of a trigger is the one a hero plays.
    private static void ListClips()
    {
        AudioSetting Entry(string method, AudioPriority priority, string? clip) => new()
        {
            method = method,
            audioPriority = priority,
            audioClip = clip is null ? null : new TextAsset(clip, ""),
        };

        // For ATTACK_1 the environment entry is passed over and the first role entry wins. For
        // ATTACK_2 the first role entry has no clip and ends the search, so the entry after it is
        // not tried.
        SoundManager.Instance.AcList.AddRange(
        [
            Entry("ATTACK_1", AudioPriority.EnvTri3, "audio/common/ambient_hit"),
            Entry("ATTACK_1", AudioPriority.RoleAudio2, "audio/common/sword_swing"),
            Entry("ATTACK_1", AudioPriority.RoleAudio2, "audio/common/sword_hit"),
            Entry("ATTACK_2", AudioPriority.RoleAudio2, null),
            Entry("ATTACK_2", AudioPriority.RoleAudio2, "audio/common/never_reached"),
        ]);
    }

    /// <summary>
    /// A trigger without a listed clip and an empty name are silent without an error. The wrong
    /// case and a bare number are not accepted as trigger names and log one.
    /// </summary>
    [Theory]
    [InlineData("ATTACK_1", "audio/common/sword_swing", false)]
    [InlineData("ATTACK_2", null, false)]
    [InlineData("ATTACK_3", null, false)]
    [InlineData("", null, false)]
    [InlineData("attack_1", null, true)]
    [InlineData("10", null, true)]
    public void A_skill_sound_plays_once_the_first_role_clip_listed_for_its_trigger_and_other_names_play_nothing(string name, string? played, bool error)
    {
        ListClips();
        var view = Enter(mainPlayer: false);
        var source = view.SceneObject.AddComponent<AudioSource>();
        // Opened after Enter, so only errors logged by the skill sound itself are counted.
        using var log = new LogCapture();

        view.SkillTriSound(name);

        Assert.Equal(played is null ? [] : [played], source.OneShots);
        // A one-shot plays over the source without starting it, so the source's own playback stays
        // off.
        Assert.False(source.IsPlaying);
        Assert.Equal(error, log.TextsAt(LogLevel.Error).Any());
    }

    [Fact]
    public void A_delayed_skill_sound_plays_after_its_delay_and_not_before()
    {
        ListClips();
        var view = Enter(mainPlayer: false);
        var source = view.SceneObject.AddComponent<AudioSource>();

        view.DelayPlaySound(0.5f, "ATTACK_1");
        // Twelve frames of 1/30 s are 0.4 s, short of the delay of 0.5; the six that follow bring
        // it to 0.6 s.
        _bed.Host.RunFrames(12, 1f / 30f);
        Assert.Empty(source.OneShots);
        _bed.Host.RunFrames(6, 1f / 30f);

        Assert.Equal(["audio/common/sword_swing"], source.OneShots);
    }

    [Fact]
    public void The_main_players_model_carries_the_global_listener_and_the_released_view_gives_it_back()
    {
        var listener = GlobalModules.Instance.GlobalListener!;
        // Noted before the hero enters, because the main player's view takes the listener away
        // from here and has to return it.
        var home = listener.Parent;

        var view = Enter(mainPlayer: true);
        CompleteLoads();

        Assert.Same(view.Transform, listener.Parent);
        Assert.Equal(Vector3.Zero, listener.LocalPosition);
        _controller.Release();
        Assert.Same(home, listener.Parent);
    }

    [Fact]
    public void Another_heros_model_leaves_the_listener_where_it_is()
    {
        var listener = GlobalModules.Instance.GlobalListener!;
        var home = listener.Parent;

        Enter(mainPlayer: false);
        // The loads are answered just as for the main player, so the listener has had the same
        // chance to move.
        CompleteLoads();

        Assert.Same(home, listener.Parent);
    }

    [Fact]
    public void A_skill_frames_sound_plays_on_the_units_view_and_its_stop_frame_stops_it()
    {
        var posted = new List<(string Name, SceneObject? Target, uint Id)>();
        var previous = AudioEvents.Sink;
        // The sink is static: it is replaced to record the posted sounds and put back in the
        // finally block, whatever the checks do.
        AudioEvents.Sink = (name, target, id) => posted.Add((name, target, id));
        try
        {
            // The sound index has to be in the loader before Init, so that "Play_Slash" is a known
            // event when the skill asks for it.
            Vexa.Client.Tests.Services.Sound.SoundIndexFixture.Put(_bed.Config.Loader, new Vexa.Client.Tests.Services.Sound.SoundEventSpec("Skill", "Play_Slash", 2));
            SoundManager.Instance.Init();
            var view = Enter(mainPlayer: false);
            var skills = ((NPCEntityBase)_controller.M_Curr!).skillController!;
            // The same object goes to both calls, which ties the stop to the sound that was
            // started.
            var slash = new AudioParam { SoundName = "Play_Slash" };

            skills.OnActionPlayAudio(slash);
            var played = Assert.Single(posted);
            skills.OnActionStopAudio(slash);
            // Six frames give the stop 0.2 s to take effect, less than the event's own 2.
            _bed.Host.RunFrames(6, 1f / 30f);

            Assert.Equal(("Play_Slash", view.SceneObject), (played.Name, played.Target));
            Assert.False(AudioEvents.IsPlaying(played.Id));
        }
        finally
        {
            AudioEvents.Sink = previous;
        }
    }

    [Fact]
    public void Each_step_of_a_running_clip_plays_the_footstep_on_the_heros_view_and_other_clip_events_play_nothing()
    {
        var posted = new List<(string Name, SceneObject? Target)>();
        var previous = AudioEvents.Sink;
        AudioEvents.Sink = (name, target, _) => posted.Add((name, target));
        try
        {
            Vexa.Client.Tests.Services.Sound.SoundIndexFixture.Put(_bed.Config.Loader, new Vexa.Client.Tests.Services.Sound.SoundEventSpec("Role_Warrior", AnimationPlayerExtend.DefaultFootstepEvent, 0.1));
            SoundManager.Instance.Init();
            var view = Enter(mainPlayer: true);
            CompleteLoads();
            var model = new SceneObject("model");
            model.Transform.SetParent(view.Transform, keepWorld: false);
            // Gives the view an animation player for this model; the clip's events reach the hero
            // only through that player.
            view.RefreshModelAnimator(model);
            var player = Assert.IsType<AnimationPlayerExtend>(view.AnimationPlayer);
            // Two foot events with another kind between them, so the count tells whether "swing"
            // is wrongly taken for a step.
            var run = new AnimationClip { Name = "run", Length = 1f, Loop = true, Events = [new(0.25f, "footL"), new(0.5f, "swing"), new(0.75f, "footR")] };

            player.Play(run);
            player.Evaluate(0.5f);
            // Evaluate moves on by the time given. The first call reaches 0.5 and passes footL;
            // this one goes on to 1.5 and passes footR at 0.75 and, in the second loop, footL at
            // 1.25. That makes three steps.
            player.Evaluate(1.0f);

            Assert.Equal(3, posted.Count);
            Assert.All(posted, p => Assert.Equal((AnimationPlayerExtend.DefaultFootstepEvent, view.SceneObject), p));
        }
        finally
        {
            AudioEvents.Sink = previous;
        }
    }
}
