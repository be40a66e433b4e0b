/*
 * Follows ObjectCtrlGroup from creation to deletion, with GameManager, the trigger module and the
 * interaction module running in a ManagerBed. Tests create objects through the Object helper,
 * complete the pending model loads, and then run a trigger step that compares the player's
 * position with the object's range. The outcome is read from the interaction module's in-range
 * list, the queued network requests or the entity lookup. The order matters: player, object,
 * loads, then the trigger step.
 */
using System.Numerics;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>Interactive objects: their model near the player, trigger, visibility, interaction states and self-deletion.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ObjectCtrlGroupTests : IDisposable
{
    /// <summary>
    /// Each row isolates one behaviour: 40001 has a delay of 1500 and asset index 2, 40002 a delay
    /// of -1, 40003 a mine id, and 40004 automatic interaction. Changing a value here shifts the
    /// tests that name the row.
    /// </summary>
    private const string Rows = """
        [
          {"ID": 40001, "TriggerRange": 250, "DelayTime": 1500, "AssetIndex": 2, "MineID": 0, "ConditionID": 0, "ShowType": 0, "ShowCondition": 0, "IsShow": true},
          {"ID": 40002, "TriggerRange": 250, "DelayTime": -1, "MineID": 0, "ConditionID": 0},
          {"ID": 40003, "TriggerRange": 250, "DelayTime": 0, "MineID": 7, "ConditionID": 0},
          {"ID": 40004, "TriggerRange": 250, "DelayTime": 0, "MineID": 0, "ConditionID": 0, "IsAutoInter": 1}
        ]
        """;

    private readonly ManagerBed _bed = new();

    public ObjectCtrlGroupTests()
    {
        _bed.PutTable("Interact", Rows);
        // The template must be known to the loader before an object asks for its model.
        _bed.Base.AddTemplate(ObstacleBase.InteractTemplate);
    }

    public void Dispose() => _bed.Dispose();

    private GameManager World => _bed.World;

    private InterActionModule Interaction => (InterActionModule)ModuleManager.Instance.GetModule(ModuleDef.Name.InterActionModule)!;

    private TriggerModule Triggers => (TriggerModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TriggerModule)!;

    /// <summary>
    /// Creates an object either by a server enter message or directly as a scene object, then
    /// returns its controller. SpaceIndex is fixed at 3, which is the index that the scene-rotation
    /// and treasure tests refer to.
    /// </summary>
    private ObjectCtrlGroup Object(ulong id, uint config, Vector3 position, bool fromServer = true)
    {
        var list = ManagerBed.Entity(id, "Interact", ("Index", config), ("Position", position), ("SpaceIndex", 3));
        if (fromServer)
        {
            World.HandleAoiMsg(ManagerBed.Enter(list));
        }
        else
        {
            World.CreateEntity(list, false);
        }

        return Assert.IsType<ObjectCtrlGroup>(World.GetEntityCtr(id));
    }

    private void CompleteLoads() => _bed.CompleteLoads();

    /// <summary>
    /// The load count is looked up under the lower-cased template name.
    /// </summary>
    private int ModelLoads() => _bed.Base.Config.Loader.LoadCount(ObstacleBase.InteractTemplate.ToLowerInvariant());

    [Fact]
    public void A_scene_object_beyond_the_maps_interest_distance_gets_its_model_in_the_first_step_the_player_comes_within_it()
    {
        ManagerBed.Scene("""{ "GridSize": 3000 }""");
        // The player starts at distance 40, outside the range, and later moves to 30, inside it.
        var main = _bed.MainPlayer(1, new Vector3(40, 0, 0));
        var obj = Object(2000003, 40001, Vector3.Zero, fromServer: false);

        World.EnterFrame(1);
        // Read before the player moves; the total after the second frame would hide a load that
        // came too early.
        var farLoads = ModelLoads();
        main.M_Curr!.SetCurrentPos(new Vector3(30, 0, 0));
        World.EnterFrame(2);

        Assert.Equal(0, farLoads);
        Assert.True(obj.ViewCreateStarted);
        Assert.Equal(1, ModelLoads());
    }

    [Fact]
    public void Entering_the_trigger_of_an_object_tells_the_interaction_module_and_an_automatic_one_asks_to_use_it()
    {
        _bed.MainPlayer(1, new Vector3(1, 0, 0));
        Object(10, 40001, Vector3.Zero);
        Object(11, 40004, Vector3.Zero);
        CompleteLoads();

        // Runs one trigger check by hand, so both objects are entered in this single step.
        Triggers.OnFixedStep();

        // Object 11 is missing from the list because automatic interaction sends its own request
        // instead of being offered to the player.
        Assert.Equal([10ul], Interaction.InRangeObjects);
        var request = Assert.Single(Vexa.Client.Net.NetworkManager.Instance.gameSocket.QueuedRecords(), record => record.messageCmd == 5415);
        // The queued bytes are wrapped in a frame again so that the RPC reader can unpack the
        // message and reveal which object was asked for.
        var sent = LobbyServiceReq.Parser.ParseFrom(new Vexa.Client.Tests.Net.Loopback.ServerFrame(request.cmd, 0, request.bytes).ReadRpc().Message);
        Assert.Equal(11ul, sent.UID);
    }

    [Fact]
    public void A_mine_entered_while_the_life_skills_are_closed_tells_nothing()
    {
        _bed.MainPlayer(1, Vector3.Zero);
        // Row 40003 carries a mine id, so its trigger depends on the life-skill system, which this
        // test leaves closed.
        Object(10, 40003, Vector3.Zero);
        CompleteLoads();

        Triggers.OnFixedStep();

        Assert.Empty(Interaction.InRangeObjects!);
    }

    /// <summary>
    /// The mine needs skill 5 at level 3: level 2 is refused and 3 accepted. With null no record
    /// for skill 5 is pushed, and the mine is offered all the same.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(null, true)]
    public void A_mine_is_offered_once_the_players_pushed_life_skill_reaches_its_level(int? skillLevel, bool offered)
    {
        _bed.PutTable("LifeSkillMine", """[{"ID": 7, "SkillID": 5, "Level": 3}]""");
        SystemOpenManager.Instance.SetSystemOpen(SystemOpenType.LifeSkill, true);
        // Skill 6 at level 9 is a decoy: a check that ignored the skill id would let it satisfy
        // the mine's level.
        var push = new Push().Whole("userLifeSkills:1", new LifeSkillUserDataMD { SkillId = 6, SkillLevel = 9 });
        if (skillLevel is { } level)
        {
            push.Whole("userLifeSkills:2", new LifeSkillUserDataMD { SkillId = 5, SkillLevel = level });
        }

        _bed.PushRecords(push);
        _bed.MainPlayer(1, Vector3.Zero);
        Object(10, 40003, Vector3.Zero);
        CompleteLoads();
        try
        {
            Triggers.OnFixedStep();
        }
        finally
        {
            // The open state sits in a shared singleton, and the closed-skill test relies on it
            // being off, so it is restored even on failure.
            SystemOpenManager.Instance.SetSystemOpen(SystemOpenType.LifeSkill, false);
        }

        Assert.Equal(offered ? [10ul] : [], Interaction.InRangeObjects ?? []);
    }

    [Fact]
    public void Visibility_is_ignored_until_the_model_starts_and_a_hide_asks_the_servers_record_first()
    {
        // The object stands 100 away with no player present, so its model has not started and the
        // hide request leaves IsShow true.
        var scene = Object(2000001, 40001, new Vector3(100, 0, 0), fromServer: false);
        scene.SetVisiable(false);
        var before = scene.IsShow;
        var shownByServer = Object(20, 40001, Vector3.Zero);
        var hidden = Object(21, 40002, Vector3.Zero);
        var records = new UserSceneLogicDataMD { ShowHideData = new MapNpcOrInterShowHideDataField() };
        records.ShowHideData.MapInterHideData.Add(-1, new MapNpcOrInterHideData());
        // In the server's record true means hidden. A false entry for 40001 overrules the later
        // hide request, while 40002 is really hidden.
        records.ShowHideData.MapInterHideData[-1].HideMap.Add(40001, false);
        records.ShowHideData.MapInterHideData[-1].HideMap.Add(40002, true);
        _bed.PushRecords(new Push().Whole("userSceneLogicData:1", records));

        shownByServer.SetVisiable(false);
        hidden.SetVisiable(false);

        Assert.True(before);
        Assert.True(shownByServer.IsShow);
        Assert.False(hidden.IsShow);
    }

    [Fact]
    public void An_object_shown_again_while_the_player_stands_in_its_trigger_enters_at_once()
    {
        _bed.MainPlayer(1, Vector3.Zero);
        var obj = Object(10, 40001, Vector3.Zero);
        CompleteLoads();
        Triggers.OnFixedStep();
        // The row shows the object by default, so the server's record hides it.
        var records = new UserSceneLogicDataMD { ShowHideData = new MapNpcOrInterShowHideDataField() };
        records.ShowHideData.MapInterHideData.Add(-1, new MapNpcOrInterHideData());
        records.ShowHideData.MapInterHideData[-1].HideMap.Add(40001, true);
        _bed.PushRecords(new Push().Whole("userSceneLogicData:1", records));
        obj.SetVisiable(false);
        // Copied at once because the list changes when the object is shown again below.
        var afterHide = Interaction.InRangeObjects!.ToList();

        // No trigger step follows, so the renewed entry must come from this call itself.
        obj.SetVisiable(true);

        Assert.Empty(afterHide);
        Assert.Equal([10ul], Interaction.InRangeObjects);
    }

    [Theory]
    [InlineData(40001u, true)]
    [InlineData(40002u, false)]
    public void The_end_of_an_interaction_leaves_the_range_and_deletes_the_object_after_its_delay(uint config, bool deleted)
    {
        var obj = Object(10, config, Vector3.Zero);
        // Puts the object in range directly, without a player or a trigger step, so that leaving
        // can be observed.
        Interaction.OnEnterRange(10);

        obj.OnInterRet(3);
        // Frame 80 falls before the 1500 delay of row 40001 has run out and frame 100 after it.
        // The delay of -1 in row 40002 leaves the object in place.
        _bed.Base.Host.RunFrames(80);
        var before = World.GetEntityCtr(10);
        _bed.Base.Host.RunFrames(20);

        Assert.Empty(Interaction.InRangeObjects!);
        Assert.NotNull(before);
        Assert.Equal(deleted, World.GetEntityCtr(10) is null);
    }

    [Theory]
    [InlineData(1, "InterStart_2")]
    [InlineData(3, "InterEnd_2")]
    public void An_interaction_state_plays_its_sound_event_named_after_the_asset_index_for_the_listener(int state, string sound)
    {
        var obj = Object(10, 40001, Vector3.Zero);
        // The handler notes name and listener type, so the final comparison also fails if a sound
        // plays twice.
        var played = new List<(string Name, int Type)>();
        ((ObstacleBase)obj.M_Curr!).ActionOnPlayEventAudio += (name, type) => played.Add((name, type));

        obj.OnInterRet(state);

        // State 1 gives the start event and state 3 the end event; the suffix 2 is the AssetIndex
        // of row 40001.
        Assert.Equal([(sound, (int)E_SoundNTFtype.MyListener_SystemSound)], played);
    }

    [Fact]
    public void The_end_of_a_mines_interaction_neither_leaves_the_range_nor_deletes_it()
    {
        var mine = Object(10, 40003, Vector3.Zero);
        Interaction.OnEnterRange(10);

        // State 3 ends the interaction, but a mine stays in range and returns to Idle, ready to be
        // used again.
        mine.OnInterRet(3);

        Assert.Equal([10ul], Interaction.InRangeObjects);
        Assert.Same(mine, World.GetEntityCtr(10));
        Assert.Equal(ObjectSubState.Idle, ((ObstacleBase)mine.M_Curr!).M_eSubState);
    }

    [Theory]
    [InlineData(0f, 90f, 0f, false)]
    [InlineData(10f, 90f, 0f, true)]
    public void A_scene_rotation_about_the_vertical_alone_is_not_applied(float x, float y, float z, bool applied)
    {
        // The double-brace holes fill in the angles, leaving single braces as plain JSON. Index 3
        // ties this entry to the SpaceIndex given by the Object helper.
        ManagerBed.Scene($$"""{ "Mines": { "3": { "Index": 3, "MineID": 40001, "ClientRot": { "x": {{x}}, "y": {{y}}, "z": {{z}} } } } }""");
        var obj = Object(10, 40001, Vector3.Zero);
        var model = new SceneObject("model");
        // A hand-made model with an Animator is hung under the container, so the view-created
        // callback can be called directly without a load.
        model.Transform.SetParent(obj.Container!.Transform, keepWorld: false);
        var animator = model.AddComponent<Animator>();

        obj.OnActionOnViewCreateFinifh();

        var angles = animator.Transform.LocalEulerAngles;
        // The X angle tells the cases apart: (0, 90, 0) is skipped and leaves all angles at zero,
        // while (10, 90, 0) is applied and shows X near 10.
        Assert.Equal(applied, MathF.Abs(angles.X - 10f) < 0.01f);
        if (!applied)
        {
            Assert.Equal(Vector3.Zero, angles);
        }
    }

    // The player's treasure stands where its own map put it: a treasure of another map says nothing of where this
    // map's object of the same index stands.
    [Theory]
    [InlineData(10001, 4f)]
    [InlineData(10002, 1f)]
    public void An_object_is_born_at_the_players_treasure_only_when_the_treasure_is_on_this_map(int treasureMap, float x)
    {
        _bed.PutTable("MapBase", """[{"ID": 1, "MapName": "MainTown"}]""");
        _bed.PutTable("SceneMap", """[{"ID": 10001, "BaseID": 1, "SceneType": 1}]""");
        // The current map has to be 10001 before the object is created, because the treasure's map
        // id is compared with it.
        World.CreateMap(new GameParam { mapData = new MapData { MapID = 10001, SpaceId = 10001001, ServerID = 1 } });
        var player = _bed.MainPlayer(1, new Vector3(50, 0, 50));
        var treasure = new TreasureData { TreasureEID = 50, TreasureMapID = treasureMap, TreasureInterID = 3, TreasurePos = new ProtoMsg.Vector3 { X = 4, Y = 0, Z = 6 } };
        // Stored under the player's attribute name before the object exists, so it is there when
        // the born position is worked out.
        player.EntityData!.Attrs!.CacheProtoMap("CurTreasure", treasure);

        var obj = Object(10, 40001, new Vector3(1, 0, 2));
        // With the treasure on map 10001 the object moves to the treasure's x of 4; with 10002 it
        // keeps its own x of 1.
        obj.SyncBornPos();

        Assert.Equal(x, obj.GetPosition().X, 3);
    }
}
