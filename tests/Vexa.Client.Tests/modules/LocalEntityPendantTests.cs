/*
 * Follows an overhead name panel through its life: a local entity is created, its
 * ObjectUnitPendant requests a panel, the panel loads, shows a name, tracks the entity on the
 * canvas and returns to the pool on release. Make creates the entity as the game would, by event
 * or by server reply, and PanelOf finishes the pending loads and returns the view. The constructor
 * must prepare tables, panel template, event listener, map and scene before Make is called. Screen
 * size and the creation event are shared static state, so Dispose puts both back.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.Lua;
using VexaProject.Service.Resource;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>The overhead pendants of the client-side treasure boxes, gateways and wanted points.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LocalEntityPendantTests : IDisposable
{
    /// <summary>
    /// Make files wanted points under the same server and space numbers that the map is created
    /// with.
    /// </summary>
    private const ulong Server = 3;
    private const ulong Space = 10001007;

    // One interactive object per kind, each named by a text of its own; kind 2 of the wanted points names the third.
    private const string Objects = """
        [
          {"ID": 40001, "TriggerRange": 250, "MineID": 0, "ObjectType": 2, "ModelScaling": 100, "_ModelName": "Interact_ModelName_40001"},
          {"ID": 40002, "TriggerRange": 250, "MineID": 0, "ObjectType": 2, "ModelScaling": 100, "_ModelName": "Npc_Name_20001"},
          {"ID": 40003, "TriggerRange": 250, "MineID": 0, "ObjectType": 2, "ModelScaling": 100, "_ModelName": "Task_Name_268500993"}
        ]
        """;

    private readonly ManagerBed _bed = new();
    /// <summary>
    /// Captured by the field initializer, before the constructor body changes the screen size, so
    /// that Dispose can restore it.
    /// </summary>
    private readonly (int Width, int Height) _screen = (Screen.Width, Screen.Height);

    public LocalEntityPendantTests()
    {
        _bed.Base.PutSampleTables();
        var address = ObjectUnitPendant.m_modelPath.ToLowerInvariant();
        // The real panel template is read from the content folder and handed to the bed's loader
        // under the lower-case address, the same form that LentPanels uses to find the pool.
        var layout = (Template)new ContentAssetLoader(ContentFolder.Path).Load(address, AssetKind.Template).WaitForCompletion()!;
        _bed.Base.Config.Loader.Add(address, layout);
        GlobalEvent.onCreateLocalEntity.AddListener(World.OnCreateLocalEntity);
        World.CreateMap(new GameParam { mapData = new MapData { MapID = 10001, SpaceId = Space, ServerID = Server } });
        // The three points share one position and differ only in Type, so point id and kind are
        // the same number throughout these tests.
        ManagerBed.Scene("""
            { "WantedTasks": {
                "1": { "Index": 1, "Type": 1, "Position": { "x": 4, "y": 0, "z": 6 } },
                "2": { "Index": 2, "Type": 2, "Position": { "x": 4, "y": 0, "z": 6 } },
                "3": { "Index": 3, "Type": 3, "Position": { "x": 4, "y": 0, "z": 6 } } } }
            """);
        (Screen.Width, Screen.Height) = (1280, 720);
    }

    public void Dispose()
    {
        // The event outlives the test, so a listener left behind would keep passing later
        // creations to this test's world.
        GlobalEvent.onCreateLocalEntity.RemoveListener(World.OnCreateLocalEntity);
        (Screen.Width, Screen.Height) = _screen;
        _bed.Dispose();
    }

    private GameManager World => _bed.World;

    private string Text(string key) => _bed.Base.Config.Language.GetLanguageByKey(key);

    // Kind 1 a treasure box, 2 a gateway (of that interactive object), 3 a wanted point (of that point kind).
    private EntityLocalDynamic Make(int kind, int id, int state = 0)
    {
        // A wanted point comes from a server reply, nested by server, then space, then kind, then
        // point id. The id picks the kind's map as well: 1 goes to OneInfo, 2 to TwoInfo and any
        // other to ThreeInfo.
        if (kind == 3)
        {
            var info = new WTaskTarInfo();
            var kinds = new WTaskSpMonTarInfo();
            var point = new WTaskPointTarInfo { PointID = id, CurState = state };
            (id switch { 1 => kinds.OneInfo, 2 => kinds.TwoInfo, _ => kinds.ThreeInfo }).Add(id, point);
            var spaces = new WTaskSrvTarInfo();
            spaces.SrvTarInfo.Add(Space, kinds);
            info.AllTarInfo.Add(Server, spaces);
            World.OnWTaskGetAllInfoRet(new Vexa.Client.Net.MessageHandleData { data = new WTaskGetAllInfoRet { AllInfo = info } });
        }
        else
        {
            // The handler added in the constructor answers this event within the call, so the new
            // entity is already in the list when the method returns.
            GlobalEvent.onCreateLocalEntity.Invoke(kind, id, "DailyEctype", new Vector3(1, 0, 2), new LocalDropList(), false, -1f);
        }

        // New entities are appended, so the last one is the one just made.
        return World.M_LocalEntitys[^1];
    }

    private ObjectUnitPendantViewNew PanelOf(EntityLocalDynamic entity)
    {
        // One round of loads is followed by a second, so that work started by the first is
        // finished before the view is read.
        _bed.CompleteLoads();
        _bed.CompleteLoads();
        var pendant = Assert.Single(entity.m_listCompoent.OfType<ObjectUnitPendant>());
        return Assert.IsType<ObjectUnitPendantViewNew>(pendant.m_unitPendantView);
    }

    /// <summary>
    /// The panels currently out on loan, taken from the pool kept under the lower-case template
    /// path.
    /// </summary>
    private static SceneObject[] LentPanels() =>
        [.. ResourceFormalManager.Instance.Pools.SceneObjectPoolsByPath[ObjectUnitPendant.m_modelPath.ToLowerInvariant()].UsedList];

    [Theory]
    [InlineData(1, 40001, typeof(TreasureBoxEntity), "Interact_ModelName_40001")]
    [InlineData(2, 40002, typeof(GatewayEntity), "Npc_Name_20001")]
    [InlineData(3, 2, typeof(WantedEntity), "Task_Name_268500993")]
    public void Each_kind_shows_the_name_of_its_interactive_object_with_no_gathering_row_and_no_task_mark(int kind, int id, Type made, string name)
    {
        // The tables are replaced before the entity is made. Kinds 1 and 2 use their id directly
        // as the interactive object, whereas wanted point 2 has kind 2, which the TeamWanted row
        // leads to object 40003 and so to the third name.
        _bed.PutTable("Interact", Objects);
        _bed.PutTable("TeamWanted", """[{"TypeID": 2, "InteractID": 40003}]""");

        var entity = Make(kind, id);
        var panel = PanelOf(entity);

        Assert.IsType(made, entity);
        // Without this check a missing text would be an empty string and would match a panel that
        // shows nothing.
        Assert.NotEqual(string.Empty, Text(name));
        Assert.Equal((Text(name), 7101), (panel.Name!.Value, panel.NameColorId));
        Assert.Equal(entity.EntityKey, panel.SceneObject.Name);
        Assert.Same(entity, panel.m_entityLocalDynamic);
        Assert.False(panel.mJobObj!.ActiveSelf);
        Assert.False(panel.NPCUIBg!.SceneObject.ActiveSelf);
        Assert.Equal(string.Empty, panel.LoadingTaskIcon);
    }

    [Fact]
    public void The_sample_maps_wanted_point_is_named_by_the_sample_tables()
    {
        // Uses the sample tables as they are, so the link from wanted point 1 to its interactive
        // object is checked in the shipped data.
        var panel = PanelOf(Make(3, 1));

        Assert.NotEqual(string.Empty, Text("Interact_ModelName_40001"));
        Assert.Equal(Text("Interact_ModelName_40001"), panel.Name!.Value);
    }

    [Theory]
    [InlineData(1, 49999, "_index=49999,")]
    [InlineData(2, 49999, "_index=49999,")]
    [InlineData(3, 3, "WantedEntity_3_3_")]
    public void An_entity_without_its_row_logs_it_and_its_panel_shows_nothing(int kind, int id, string logged)
    {
        // No table is replaced here: id 49999 has no interactive object, and neither does wanted
        // point 3. Creation must still succeed and produce a panel, or PanelOf would fail before
        // the log is checked.
        var panel = PanelOf(Make(kind, id));

        Assert.Contains(_bed.Errors, line => line.Contains("Create interactDataCell=null", StringComparison.Ordinal) && line.Contains(logged, StringComparison.Ordinal));
        Assert.Equal(string.Empty, panel.Name!.Value);
        Assert.False(panel.mJobObj!.ActiveSelf);
        Assert.False(panel.NPCUIBg!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_treasure_box_without_its_row_still_stands_in_its_trigger_and_carries_its_pendant()
    {
        var triggers = (TriggerModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TriggerModule)!;
        _bed.MainPlayer(1, Vector3.Zero);
        var box = Make(1, 49999);
        // The trigger state is brought up to date in the fixed step, so one has to run before the
        // query.
        triggers.OnFixedStep();

        // The return value tells that a trigger is known under the box's key, and the out value
        // whether the player is in it. The player stands at the origin and the box at (1, 0, 2).
        Assert.True(triggers.QueryTrrigerState(box.EntityKey, out var inside));
        Assert.False(inside);
        Assert.Single(box.m_listCompoent.OfType<ObjectUnitPendant>());
    }

    [Theory]
    [InlineData(1, 40001)]
    [InlineData(2, 40001)]
    [InlineData(3, 1)]
    public void Releasing_the_entity_gives_its_panel_back_transparent_and_forgotten(int kind, int id)
    {
        var entity = Make(kind, id);
        // The pendant is fetched before the release, which empties the entity's component list.
        var pendant = Assert.Single(entity.m_listCompoent.OfType<ObjectUnitPendant>());
        var panel = PanelOf(entity);
        // Proves that the panel was out on loan beforehand; otherwise the empty list after the
        // release would prove nothing.
        Assert.Equal([panel.SceneObject], LentPanels());

        World.RemoveLocalEntity(entity.EntityKey);

        // Going back to the pool must also cut the links both ways, from panel to entity and from
        // pendant to panel, so that a reused panel doesn't follow a released entity.
        Assert.Empty(LentPanels());
        Assert.Equal(0f, panel.m_CanvasGroup!.Alpha);
        Assert.Null(panel.m_entityLocalDynamic);
        Assert.Null(pendant.m_unitPendantView);
        Assert.Empty(entity.m_listCompoent);
    }

    [Fact]
    public void A_panel_that_arrives_after_its_entity_was_released_goes_straight_back()
    {
        var entity = Make(1, 40001);
        // The release comes before any load is completed, so the panel arrives with no entity left
        // to carry it.
        World.RemoveLocalEntity(entity.EntityKey);

        _bed.CompleteLoads();
        _bed.CompleteLoads();

        Assert.Empty(LentPanels());
        // One free panel in the pool shows that it did load and was handed back rather than lost.
        Assert.Single(ResourceFormalManager.Instance.Pools.SceneObjectPoolsByPath[ObjectUnitPendant.m_modelPath.ToLowerInvariant()].Pools);
    }

    [Fact]
    public void The_panel_follows_its_entity_on_the_canvas()
    {
        _bed.Base.Host.RunFrames(1);
        HudCanvas.Create();
        var entity = Make(1, 40001);
        var panel = PanelOf(entity);

        _bed.Base.Host.RunFrames(1);
        // Read after a frame has run, because the panel is placed during the frame update.
        var before = panel.rect!.AnchoredPosition;
        entity.SetPosition(new Vector3(-3, 0, 4));
        _bed.Base.Host.RunFrames(1);

        // The entity stands at (1, 0, 2) and the expected point at (1, 2, 2): the panel hangs 2
        // units above the entity's position.
        Assert.Equal(PositionConvert.ConvertWorldToCanvasPosition(new Vector3(1, 2, 2)), before);
        Assert.Equal(PositionConvert.ConvertWorldToCanvasPosition(new Vector3(-3, 2, 4)), panel.rect.AnchoredPosition);
        // Guards against a conversion that yields the same point for both positions, which would
        // let the two checks above pass without any movement.
        Assert.NotEqual(before, panel.rect.AnchoredPosition);
    }

    [Fact]
    public void The_sample_scripts_drop_one_named_treasure_box_on_the_start_map_only()
    {
        // Keys are paths relative to the content folder, with forward slashes and in lower case.
        // The loader below lowers the requested path as well, so script names match whatever their
        // case.
        var scripts = Directory.EnumerateFiles(Path.Combine(ContentFolder.Path, "LuaScripts"), "*.lua", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(ContentFolder.Path, file).Replace('\\', '/').ToLowerInvariant(), File.ReadAllText);
        using var events = new GlobalEventScope();
        // Starting every sample script is one script entry: on a loaded machine it can take longer than the game's second.
        using var lua = new LuaManager(path => scripts.TryGetValue(path.ToLowerInvariant(), out var code) ? new TextAsset(path, code) : null, () => { },
            LuaBindings.Catalogue, ScriptLimits.Game with { Seconds = 600 });
        lua.OnPostInit();
        // Gives the started scripts some frames to set themselves up before the first map event.
        _bed.Base.Host.RunFrames(3);

        GlobalEvent.OnSceneMapConfigLoad.Invoke(10002);
        _bed.Base.Host.RunFrames(2);
        // Map 10002 must produce no box, even after two frames.
        var elsewhere = World.M_LocalEntitys.Count;
        GlobalEvent.OnSceneMapConfigLoad.Invoke(10001);
        // Counted before a frame has run: the script creates the box in a later frame, so the
        // count is still 0.
        var sameFrame = World.M_LocalEntitys.Count;
        _bed.Base.Host.RunFrames(2);
        // The same map is announced again without a scene change, and the box must not be doubled.
        GlobalEvent.OnSceneMapConfigLoad.Invoke(10001);
        _bed.Base.Host.RunFrames(2);
        var afterLineChange = World.M_LocalEntitys.Count;
        // Here the entities are released and a scene change begins, so the next announcement must
        // create the box again; the Single check below covers that.
        World.ReleaseAllLocalEntity();
        GlobalEvent.onSceneBeginChange.Invoke(true);
        GlobalEvent.OnSceneMapConfigLoad.Invoke(10001);
        _bed.Base.Host.RunFrames(2);

        Assert.Equal((0, 0, 1), (elsewhere, sameFrame, afterLineChange));
        var box = Assert.IsType<TreasureBoxEntity>(Assert.Single(World.M_LocalEntitys));
        Assert.Equal((40001L, "SecretArea", new Vector3(0, 0, -14)), (box.ID, box.TriggerKey, box.Position()));
        Assert.Equal(Text("Interact_ModelName_40001"), PanelOf(box).Name!.Value);
        // A box in the start town's pond could be reached only from its dry side.
        var (pondCentre, pondSize) = StartTownPond();
        // Distance from the pond's centre less half its size, per axis; a positive value means
        // outside on that axis. With a width of 10, a box 6 from the centre gives 6 - 5 = 1.
        // Height is left out of the check, so being above the pond doesn't count as outside.
        var off = Vector3.Abs(box.Position() - pondCentre) - pondSize / 2;
        Assert.True(off.X > 0 || off.Z > 0, $"the box at {box.Position()} stands in the pond at {pondCentre}");
    }

    private static (Vector3 Centre, Vector3 Size) StartTownPond()
    {
        using var scene = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentFolder.Path, "Scenes", "MainTown", "root.template")));
        // Single throws if the scene has no child named Pond or more than one, so a renamed pond
        // fails the test instead of skipping the check.
        var pond = scene.RootElement.GetProperty("Children").EnumerateArray().Single(child => child.GetProperty("Name").GetString() == "Pond");
        var renderer = pond.GetProperty("Components").EnumerateArray().First(component => component.GetProperty("type").GetString() == "MeshRenderer");
        static Vector3 Read(System.Text.Json.JsonElement xyz) => new(xyz[0].GetSingle(), xyz[1].GetSingle(), xyz[2].GetSingle());
        // The size comes from the mesh renderer and the centre from the object's own position,
        // both stored as arrays of three numbers.
        return (Read(pond.GetProperty("Position")), Read(renderer.GetProperty("Size")));
    }

    [Fact]
    public void A_wanted_point_made_in_state_1_keeps_its_panel_hidden_until_a_notice_shows_it_and_hides_it_again()
    {
        var entity = (WantedEntity)Make(3, 1, state: 1);
        var panel = PanelOf(entity);
        _bed.Base.Host.RunFrames(1);
        // Kept for the assertions at the end, because the notices below change both values. A true
        // m_EntityFlash goes with a hidden panel.
        var hiddenAtFirst = (panel.m_EntityFlash, panel.IsShown);
        entity.ActionOnViewCreateFinish!.Invoke();

        // State 0 shows the panel and state 1 hides it. No frame runs between the notices and the
        // readings, so each change must take effect within the call.
        entity.RefreshWTaskPointTarInfo(new WTaskPointTarInfo { PointID = 1, CurState = 0 });
        var shown = panel.m_EntityFlash;
        entity.RefreshWTaskPointTarInfo(new WTaskPointTarInfo { PointID = 1, CurState = 1 });

        Assert.Equal((true, false), hiddenAtFirst);
        Assert.False(shown);
        Assert.Equal((true, false), (panel.m_EntityFlash, panel.IsShown));
    }
}
