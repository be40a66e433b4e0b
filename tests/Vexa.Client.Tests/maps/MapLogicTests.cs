/*
 * Tests two logics of a loaded map: SceneAreaLogic, which follows the player through regions, and
 * ActiveSceneCameraLogic, which shows scene cameras in turn with other full-screen entries. Area
 * cases store a document, change to map 10001 and move the player with StepAt, which runs one
 * fixed step of the trigger module. Camera cases add a camera root asset and call CompleteAll
 * after the map change, because cameras are registered only when that asset arrives. The event
 * hub, the language table and the UI queue are shared state, so what a test adds there has to be
 * taken out again.
 */
using System.Numerics;
using SGF.UI.Framework;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Render;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.World;
using Vexa.ContentBuilder;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Tests.Maps;

[Collection(SharedStateCollection.Name)]
public sealed class MapLogicTests : IDisposable
{
    private readonly MapBed _bed = new();
    private readonly List<string> _shownNames = [];
    private readonly List<int> _effectEnds = [];
    private readonly Action<int> _onEffectEnd;

    public MapLogicTests()
    {
        _bed.AddScene("Map_A", "Map_A_Root", Enumerable.Repeat("..........", 10).ToArray());
        _bed.AddMap(10001, 1, "Map_A");
        // The area name widget is backed by a probe, so the number of times it opened can be read
        // from ProbeWidget.Log.
        _bed.Loader.Add("ui/vexaworld/showareanamewidget", UIBed.Template("ShowAreaNameWidget", "ProbeWidget"));
        _bed.World.Player.HasBody = true;
        ProbeWidget.Log.Clear();
        // One delegate is kept, so that Dispose can remove exactly what was added here.
        _onEffectEnd = _effectEnds.Add;
        GlobalEvent.OnEffectEnd.AddListener(_onEffectEnd);
        // Supplies the texts behind the AreaName_Key values used in the documents, so a test sees
        // the shown name and not its key.
        LocalDataManager.Instance.M_LanguageCNData = LanguageDocumentWriter.Table<LanguageCNData>([new("Area_Town", "主城"), new("Area_Gate", "城门")]);
    }

    public void Dispose()
    {
        GlobalEvent.OnEffectEnd.RemoveListener(_onEffectEnd);
        ProbeWidget.Log.Clear();
        Singletons.Forget<LocalDataManager>();
        Singletons.Forget<LanguageManager>();
        // The bed goes last because it releases the map and tears down the world the other parts
        // worked with.
        _bed.Dispose();
    }

    /// <summary>
    /// A name is noted only when the step changed OldAreaName. Standing still, leaving a region or
    /// entering another one with the same name adds nothing.
    /// </summary>
    private void StepAt(float x)
    {
        string before = GameManager.Instance.OldAreaName;
        _bed.World.Player.Position = new Vector3(x, 0f, 0f);
        _bed.Triggers.OnFixedStep();
        if (GameManager.Instance.OldAreaName != before)
        {
            _shownNames.Add(GameManager.Instance.OldAreaName);
        }
    }

    [Fact]
    public void Entering_named_regions_shows_each_new_name_once()
    {
        // Types 99 and 100 become area logics and type 2 does not, which leaves three of the four.
        // Areas 1 and 2 share a name on purpose.
        _bed.AddDocument(10001, """
            {"Areas": {
              "1": {"Index": 1, "AreaID": 1, "areaType": 99, "Radius": 300, "Position": {"x": 0, "y": 0, "z": 0}, "AreaName_Key": "Area_Town"},
              "2": {"Index": 2, "AreaID": 2, "areaType": 100, "Radius": 300, "Position": {"x": 20, "y": 0, "z": 0}, "AreaName_Key": "Area_Town"},
              "3": {"Index": 3, "AreaID": 3, "areaType": 100, "Radius": 300, "Position": {"x": 40, "y": 0, "z": 0}, "AreaName_Key": "Area_Gate"},
              "4": {"Index": 4, "AreaID": 4, "areaType": 2, "Radius": 300}
            }}
            """);
        _bed.ChangeMap(10001);
        Assert.Equal(3, ((SceneAreaLogic)_bed.Map.MapLogics[LogicType.Area]).AreaLogics.Count);

        // At 0 the first name appears. At 10 the player is in no region, and at 20 the region has
        // the same name, so nothing is added. At 40 the name changes, and back at 0 it changes
        // again, which makes three entries.
        StepAt(0f);
        StepAt(10f);
        StepAt(20f);
        StepAt(40f);
        StepAt(0f);

        Assert.Equal(["主城", "城门", "主城"], _shownNames);
        Assert.Equal(3, _bed.Triggers.RegisteredCount);
        // The widgets open only after their template is loaded, so frames are needed before and
        // after completing the load.
        _bed.World.Host.RunFrames(3);
        _bed.Loader.CompleteAll();
        _bed.World.Host.RunFrames(3);
        Assert.Equal(3, ProbeWidget.Log.Count(line => line.StartsWith("vexaworld/showareanamewidget open", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(7, false)]
    public void The_party_area_is_registered_only_in_its_scene_and_reports_its_first_state(int sceneId, bool registered)
    {
        var reports = new List<bool>();
        Action<bool> onParty = reports.Add;
        GlobalEvent.OnEnterPartyArea.AddListener(onParty);
        try
        {
            // SCENE is replaced as plain text because the braces of the JSON would clash with a
            // format string.
            _bed.AddDocument(10001, """{"SceneID": SCENE, "Areas": {"3": {"Index": 3, "AreaID": 3, "areaType": 0, "Radius": 200, "Position": {"x": 30, "y": 0, "z": 0}}}}""".Replace("SCENE", sceneId.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
            _bed.ChangeMap(10001);

            // The first step is outside the area and still reports false. The step to 30 reports
            // true, and 31 is still inside, so it reports nothing. In scene 7 the area is not
            // registered and the list stays empty.
            StepAt(0f);
            StepAt(30f);
            StepAt(31f);
        }
        finally
        {
            GlobalEvent.OnEnterPartyArea.RemoveListener(onParty);
        }

        Assert.Equal(registered ? [false, true] : [], reports);
    }

    [Fact]
    public void Unloading_the_map_unregisters_its_areas()
    {
        _bed.AddDocument(10001, """{"Areas": {"1": {"Index": 1, "areaType": 99, "Radius": 300}}}""");
        _bed.ChangeMap(10001);
        // Steps once while the area is registered, so the release has to undo an area already in
        // use.
        StepAt(0f);

        _bed.Game.ReleaseMap();
        StepAt(0f);

        Assert.Equal(0, _bed.Triggers.RegisteredCount);
    }

    [Fact]
    public void Scene_cameras_register_by_index_skip_a_repeated_one_and_start_switched_off()
    {
        using var log = new LogCapture();
        _bed.AddDocument(10001, """{"SceneID": 7}""");
        // The asset name follows the SceneID of the document, not the map id. Index 1 appears
        // twice, so three cameras give two keys and one warning.
        _bed.Loader.Add("timeline/map/camera_7", CameraRoot((1, 2f), (1, 2f), (2, 0.5f)));
        _bed.ChangeMap(10001);

        _bed.Loader.CompleteAll();

        var cameras = ((ActiveSceneCameraLogic)_bed.Map.MapLogics[LogicType.SceneCamera]).Cameras;
        Assert.Equal([1, 2], cameras.Keys.Order());
        Assert.All(cameras.Values, camera => Assert.False(camera.SceneObject.ActiveSelf));
        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.EndsWith("7 存在相同的index 1", StringComparison.Ordinal));
    }

    [Fact]
    public void The_camera_root_sits_at_the_origin_unturned_and_unscaled()
    {
        _bed.AddDocument(10001, """{"SceneID": 7}""");
        var prototype = CameraRoot((1, 2f));
        // The prototype is moved, turned and scaled so that the check fails if the instance keeps
        // any of these.
        prototype.Transform.Position = new Vector3(4f, 1f, 2f);
        prototype.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        prototype.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        _bed.Loader.Add("timeline/map/camera_7", prototype);
        _bed.ChangeMap(10001);

        _bed.Loader.CompleteAll();

        var root = ((ActiveSceneCameraLogic)_bed.Map.MapLogics[LogicType.SceneCamera]).mCameraRoot!.Transform;
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (root.Position, root.Rotation, root.LocalScale));
    }

    [Fact]
    public void A_shown_scene_camera_takes_its_queue_turn_and_its_end_ends_the_effect_and_leaves_the_queue()
    {
        var camera = LoadSceneCamera(0.5f);

        // The first argument is the camera's index and the second the effect that is ended when
        // the showing is over.
        GlobalEvent.OnActiveSceneVirtualCamera.Invoke(2, 78);
        Assert.True(camera.IsShowing && camera.SceneObject.ActiveSelf);
        Assert.Equal(VirtualCamera.ShowPriority, camera.SceneObject.GetComponent<RigCamera>()!.Priority);
        // These frames must outlast the half second of showing time.
        _bed.World.Host.RunFrames(40);

        Assert.False(camera.SceneObject.ActiveSelf);
        Assert.Equal([78], _effectEnds);

        // The ended showing left the full-screen seat, so the next request takes it at once.
        GlobalEvent.OnActiveSceneVirtualCamera.Invoke(2, 79);
        Assert.True(camera.IsShowing);
    }

    [Fact]
    public void A_camera_request_while_another_full_screen_entry_is_open_waits_for_its_turn()
    {
        // Five seconds is long enough that the showing cannot end by itself during the test.
        var camera = LoadSceneCamera(5f);
        var queue = UIQueueManager.Instance;
        queue.AddSpecialUIQueue("Story_1", 90, UISeatType.Full, null);
        try
        {
            GlobalEvent.OnActiveSceneVirtualCamera.Invoke(2, 91);
            Assert.False(camera.IsShowing);

            // Removing the open entry frees the full-screen seat, and the waiting camera is shown
            // within this call, without a frame in between.
            queue.DelSpecialUIQueue("Story_1", UISeatType.Full);
            Assert.True(camera.IsShowing);
        }
        finally
        {
            // Runs even if a check above failed, so the entry cannot block the seat for later
            // tests.
            queue.DelSpecialUIQueue("Story_1", UISeatType.Full);
        }
    }

    [Fact]
    public void A_camera_index_the_map_does_not_have_ends_the_effect_as_a_showing_ends_and_frees_its_queue_entry()
    {
        LoadSceneCamera(5f);
        GlobalEvent.OnActiveSceneVirtualCamera.Invoke(2, 90);

        // The map has no camera 5, so no showing could ever report its end. The request must end
        // effect 90 itself, or whatever waits for it would hang, and it must give back the queue
        // entry.
        GlobalEvent.OnActiveSceneVirtualCamera.Invoke(5, 90);

        Assert.Equal([90], _effectEnds);
        var queue = UIQueueManager.Instance;
        bool opened = false;
        try
        {
            // An entry that opens at once proves that the full-screen seat is free.
            queue.AddSpecialUIQueue("Story_1", 90, UISeatType.Full, () => opened = true);
            Assert.True(opened);
        }
        finally
        {
            queue.DelSpecialUIQueue("Story_1", UISeatType.Full);
        }
    }

    [Fact]
    public void A_camera_root_arriving_after_its_map_unloaded_registers_no_cameras_and_is_destroyed()
    {
        _bed.AddDocument(10001, """{"SceneID": 7}""");
        _bed.Loader.Add("timeline/map/camera_7", CameraRoot((2, 1f)));
        _bed.ChangeMap(10001);
        var logic = (ActiveSceneCameraLogic)_bed.Map.MapLogics[LogicType.SceneCamera];

        // Unloads the logic while its asset is still pending, so the completion below finds nobody
        // to take the cameras.
        logic.OnUnLoad();
        // The count before and after is compared instead of expecting zero, because other cameras,
        // such as the prototype's, may be counted too.
        int camerasBefore = SceneObject.FindComponents<VirtualCamera>().Length;
        _bed.Loader.CompleteAll();
        _bed.World.Host.RunFrames(1);

        Assert.Empty(logic.Cameras);
        Assert.Null(logic.mCameraRoot);
        Assert.Equal(camerasBefore, SceneObject.FindComponents<VirtualCamera>().Length);
    }

    // Map 10001 of scene 7 with its one scene camera, index 2, showing for the given seconds.
    private VirtualCamera LoadSceneCamera(float seconds)
    {
        // The document and the asset must be in place before the map change asks for them. Only
        // after CompleteAll does the camera list hold index 2.
        _bed.AddDocument(10001, """{"SceneID": 7}""");
        _bed.Loader.Add("timeline/map/camera_7", CameraRoot((2, seconds)));
        _bed.ChangeMap(10001);
        _bed.Loader.CompleteAll();
        return ((ActiveSceneCameraLogic)_bed.Map.MapLogics[LogicType.SceneCamera]).Cameras[2];
    }

    // An inactive prototype of a camera root whose children carry scene cameras of these indexes and showing times.
    private static SceneObject CameraRoot(params (int Index, float Seconds)[] cameras)
    {
        var root = new SceneObject("Camera_7");
        foreach (var (index, seconds) in cameras)
        {
            var child = new SceneObject("Cam" + index);
            child.Transform.SetParent(root.Transform, keepWorld: false);
            var camera = child.AddComponent<VirtualCamera>();
            camera.Index = index;
            camera.ActiveTime = seconds;
        }

        root.SetActive(false);
        root.KeepAcrossSceneLoads(); // a prototype: the map's scene load must not take it
        return root;
    }
}
