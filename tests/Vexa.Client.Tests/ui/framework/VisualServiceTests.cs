using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.UI.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class VisualServiceTests : IDisposable
{
    private readonly UIBed _bed = new UIBed().Started();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Two_backdrop_requests_in_one_frame_give_one_refresh_with_the_last_state()
    {
        var camera = new SceneObject("world camera");
        // The camera comes before WorldCamera, whose OnAwake reads the culling mask from it.
        camera.AddComponent<Camera>();
        camera.AddComponent<WorldCamera>();
        _bed.Frame();

        _bed.UI.SetBlurImage(true);
        _bed.UI.SetBlurImage(false);
        _bed.Host.RunFrames(3);

        Assert.False(UIRoot.BlurImage!.SceneObject.ActiveSelf);
        Assert.NotEqual(0, camera.GetComponent<Camera>()!.CullingMask); // the world camera draws
        Assert.Null(UIRoot.BlurImage.Sprite);

        // Shows that a lone request does take effect, so the inactive image above comes from the
        // later request winning and not from a refresh that never ran.
        _bed.UI.SetBlurImage(true);
        _bed.Host.RunFrames(3);
        Assert.True(UIRoot.BlurImage.SceneObject.ActiveSelf);
        Assert.Equal(0, camera.GetComponent<Camera>()!.CullingMask); // the world camera draws nothing behind the backdrop
        Assert.NotNull(UIRoot.BlurImage.Sprite);
    }

    [Fact]
    public void A_screen_effect_asked_twice_loads_once_and_one_removed_before_it_arrives_is_not_shown()
    {
        _bed.AddPanel("Fx/Rain", "ProbeWidget");
        _bed.AddPanel("Fx/Snow", "ProbeWidget");

        _bed.UI.SetScreenUIEffect("Fx/Rain", true);
        _bed.UI.SetScreenUIEffect("Fx/Rain", true);
        _bed.UI.SetScreenUIEffect("Fx/Snow", true);
        // Removed while its load is still pending: the answer that comes with Arrive must not
        // attach it to the root.
        _bed.UI.SetScreenUIEffect("Fx/Snow", false);
        _bed.Arrive();

        Assert.Equal(1, _bed.Loader.LoadCount("ui/fx/rain"));
        Assert.Equal("Rain", UIRoot.UIROOT!.Transform.GetChild(0).SceneObject.Name);
        Assert.Null(UIRoot.UIROOT.Transform.Find("Snow"));
        // Effects are keyed by the path as the caller wrote it, while the loader is asked for the
        // lower-cased address.
        Assert.Equal(["Fx/Rain"], _bed.UI.Effects.screenUIEffect.Keys);
    }

    [Fact]
    public void A_playing_timeline_hides_four_layers_and_the_page_layer_stays()
    {
        GlobalEvent.OnTimelinePlayStateChangeEvent.Invoke(7, true);
        // Hiding works by scaling a layer to zero, so its objects stay active. A check on
        // ActiveSelf would not notice the difference.
        Assert.Equal(Vector3.Zero, UIRoot.UiWindowRoot!.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, UIRoot.UiGuideUIRoot!.Transform.LocalScale);
        Assert.Equal(Vector3.One, UIRoot.UiPageRoot!.Transform.LocalScale);

        GlobalEvent.OnTimelinePlayStateChangeEvent.Invoke(7, false);
        Assert.Equal(Vector3.One, UIRoot.UiWindowRoot.Transform.LocalScale);
    }

    [Fact]
    public void The_card_draw_alternates_its_two_animations_until_it_is_closed()
    {
        // The table has to be in the text cache before the local data service is recreated and
        // initialised, or avatar 7 and its animation folder would not be found.
        ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache["config/excelbytes/avatar"] = new TextAsset("config/excelbytes/avatar",
            Vexa.ContentBuilder.TableKinds.ByName["Avatar"].Build("""[{"AvatarID": 7, "ModelId": 0, "AnimsPath": "Assets/Res/Anims/Card"}]"""));
        Singletons.Forget<VexaProject.Service.LocalData.LocalDataManager>();
        VexaProject.Service.LocalData.LocalDataManager.Instance.Init();
        foreach (var (name, length) in new[] { ("Enter", 1.5f), ("Show", 1f), ("Idle", 1f) })
        {
            // The loader address is the avatar's AnimsPath without "Assets/Res/", in lower case,
            // plus the clip name. Name is set apart from it because the loop below compares the
            // short names.
            _bed.Loader.Add("anims/card/" + name.ToLowerInvariant(), new AnimationClip("anims/card/" + name.ToLowerInvariant()) { Name = name, Length = length });
        }
        var model = PreviewWithStates();
        var seen = new List<string>();

        _bed.UI.SetDrawCardModel(model.SceneObject, 7, "Show", "Idle", "Enter", 2f, false);
        // 80 steps of 0.1 s cover 8 s. The changes are due near 1.5, 3.5, 5 and 7 s, so four of
        // them fit.
        for (int i = 0; i < 80; i++)
        {
            // Clips are loaded on demand, so the loader is completed on each pass; otherwise a
            // requested clip would never arrive.
            _bed.Loader.CompleteAll();
            string now = model.StateMachine.CurrentState?.Clip?.Name ?? "";
            if (now.Length > 0 && (seen.Count == 0 || seen[^1].Split('@')[0] != now))
            {
                seen.Add(now + "@" + (i / 10f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
            }
            _bed.Host.Step(0.1f);
        }
        _bed.UI.CloseDrawCardModel();
        var last = model.StateMachine.CurrentState;
        // 4 s is longer than either interval (2 s and 1.5 s), so an alternation that was still
        // running would have changed the state. Completing the loads and running two more frames
        // brings out a late clip as well.
        _bed.Host.RunFrames(40, 0.1f);
        _bed.Loader.CompleteAll();
        _bed.Host.RunFrames(2, 0.1f);
        // The bed does not reset this service, so the test drops it here, ahead of the assertions,
        // and a failed assertion cannot leave the avatar table to later tests.
        Singletons.Forget<VexaProject.Service.LocalData.LocalDataManager>();

        // After the enter animation's 1.5 s (the avatar has no model to play it on), the second animation for 2 s and
        // the first for the enter animation's length, over and over.
        Assert.Equal(["Idle", "Show", "Idle", "Show"], seen.Take(4).Select(s => s.Split('@')[0]));
        float[] at = seen.Take(4).Select(s => float.Parse(s.Split('@')[1], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // Each clip shows a frame or so after it is asked for, once it has arrived.
        Assert.InRange(at[0], 1.5f, 1.9f);
        // Idle is held for the 2 s passed in, and Show for the 1.5 s of the enter clip, each with
        // 0.15 s of slack for the step size and the load.
        Assert.InRange(at[1] - at[0], 1.85f, 2.15f);
        Assert.InRange(at[2] - at[1], 1.35f, 1.65f);
        Assert.InRange(at[3] - at[2], 1.85f, 2.15f);
        Assert.Same(last, model.StateMachine.CurrentState);
    }

    [Theory]
    [InlineData("", "Idle_01")]
    [InlineData("Wave", "Wave")]
    public void A_model_placed_in_front_of_the_interface_starts_its_display_with_its_animation_or_the_idle_one(string animName, string played)
    {
        var started = new List<string>();
        // Replaces the preview that the bed installed; the bed's Dispose resets this static hook.
        UIModelDisplay.PreviewOf = _ => new RecordingPreview(started);
        var world = UIWorld();
        var model = new SceneObject("model");

        _bed.UI.SetModel2UI2(model, null, ThreeDModelPos.Front, Vector3.One * 2, new Vector3(0, 90, 0), Vector3.Zero, new Vector3(1, 2, 3), animName);

        Assert.Same(world.Transform.Find("UI_3D_Front"), model.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), model.Transform.LocalPosition);
        // The rotation goes to the interface world and not to the model, while the position is
        // applied to the model itself.
        Assert.Equal(90f, world.Transform.LocalEulerAngles.Y, 3);
        // Exactly one entry, in the form InitData writes, shows that the display was started once
        // and PlayIAnimImmediateAsync was not called.
        Assert.Equal([played + " on ThreeDUIMessage"], started);
    }

    [Fact]
    public void A_model_placed_after_the_interface_world_was_rebuilt_goes_to_the_new_world()
    {
        var first = UIWorld();
        // This first placement makes the service use the first world, so a reference kept from it
        // would be stale once that world is destroyed.
        _bed.UI.SetModel2UI2(new SceneObject("one"), null, ThreeDModelPos.Back, Vector3.One, Vector3.Zero, Vector3.Zero, Vector3.Zero, "");
        SceneObject.DestroyImmediate(first);
        var second = UIWorld();
        var model = new SceneObject("two");

        _bed.UI.SetModel2UI2(model, null, ThreeDModelPos.Back, Vector3.One, Vector3.Zero, Vector3.Zero, Vector3.Zero, "");

        Assert.Same(second.Transform.Find("UI_3D_Back"), model.Transform.Parent);
    }

    /// <summary>
    /// The name comes from UI3DWorld's own constant, and the two children are the anchors that
    /// ThreeDModelPos.Front and ThreeDModelPos.Back resolve to.
    /// </summary>
    private static SceneObject UIWorld()
    {
        var root = new SceneObject(UI3DWorld._UI3DWorld);
        root.AddComponent<UI3DWorld>();
        foreach (var name in new[] { "UI_3D_Front", "UI_3D_Back" })
        {
            new SceneObject(name).Transform.SetParent(root.Transform);
        }
        return root;
    }

    /// <summary>
    /// The two methods write different forms, "name on layer" and the bare name, so the list tells
    /// which one was called. The callback passed to InitData is not invoked.
    /// </summary>
    private sealed class RecordingPreview(List<string> started) : IRolePreviewDisplay
    {
        public void InitData(VexaProjectDef.AvatarDataCell? avatarDataCell, string animName, string targetLayer, bool isHighModel, Action<float>? excb) =>
            started.Add(animName + " on " + targetLayer);

        public void PlayIAnimImmediateAsync(string VitalStateName) => started.Add(VitalStateName);
    }

    /// <summary>A role preview with its model root and its idle and two common states.</summary>
    private static RoleViewDisplay PreviewWithStates()
    {
        var preview = new SceneObject("card");
        new SceneObject("ModelRoot").Transform.SetParent(preview.Transform);
        var states = new SceneObject("StateMachines");
        states.Transform.SetParent(preview.Transform);
        foreach (var name in new[] { "Idle", "Common_1", "Common_2" })
        {
            var state = new SceneObject(name);
            state.Transform.SetParent(states.Transform);
            state.AddComponent<Vexa.Client.Views.VitalState>().Enabled = false;
        }
        // Added last, so the model root and the states already exist when the component joins the
        // object.
        return preview.AddComponent<RoleViewDisplay>();
    }

    [Fact]
    public void An_offline_data_panel_is_found_by_its_short_name_and_its_nodes_by_their_paths()
    {
        var panel = new SceneObject("UI/Bag/BagWindow");
        var child = new SceneObject("Content");
        child.Transform.SetParent(panel.Transform);
        var grand = new SceneObject("Item");
        grand.Transform.SetParent(child.Transform);
        // Runs once the children are attached, because it records the nodes that exist at that
        // moment.
        panel.AddComponent<VexaProject.OffLine.PanelOffLineData>().GenerateNodesData();

        Assert.True(_bed.UI.HasPanele("BagWindow"));
        Assert.Same(grand.Transform, _bed.UI.GetPlaneNodeFromOfflineData("BagWindow/Content/Item"));
        // Keys leave out the panel's own name, whereas the lookup above starts with it:
        // "BagWindow/Content/Item" is the panel "BagWindow" plus the key "Content/Item".
        Assert.Equal(["Content", "Content/Item"], panel.GetComponent<VexaProject.OffLine.PanelOffLineData>()!.BindButtonPos.Keys);
        Assert.Null(_bed.UI.GetPlaneNodeFromOfflineData("Unknown/Content"));
        SceneObject.DestroyImmediate(panel);
        Assert.False(_bed.UI.HasPanele("BagWindow"));
    }

    [Theory]
    [InlineData("", "BagWindow")]
    [InlineData("Bag", "Bag")]
    public void An_offline_data_panel_registers_under_its_special_name_or_its_last_segment_without_clone(string special, string key)
    {
        var panel = new SceneObject("UI/Bag/BagWindow(Clone)");
        // The object is inactive while the component is added, so SPECIALNAME is set before
        // activation registers the panel. On an active object the registration could run with the
        // name still unset.
        panel.SetActive(false);
        panel.AddComponent<VexaProject.OffLine.PanelOffLineData>().SPECIALNAME = special;
        panel.SetActive(true);

        Assert.Same(panel.Transform, _bed.UI.PlaneSingleNameTrans[key]);
        Assert.Single(_bed.UI.PlaneSingleNameTrans);
    }

    [Fact]
    public void A_button_made_at_run_time_is_stored_under_its_path_below_the_panel_once()
    {
        var panel = new SceneObject("Shop");
        var data = panel.AddComponent<VexaProject.OffLine.PanelOffLineData>();
        var list = new SceneObject("List");
        list.Transform.SetParent(panel.Transform);
        var button = new SceneObject("Buy");
        button.Transform.SetParent(list.Transform);
        var other = new SceneObject("Buy");
        other.Transform.SetParent(list.Transform);

        data.DynamicNewButton(button.Transform);
        // Has the same path, "List/Buy", as the first button. The earlier entry stays, as the last
        // assertion shows.
        data.DynamicNewButton(other.Transform);
        // The panel has no path below itself, so nothing is stored for it.
        data.DynamicNewButton(panel.Transform);

        Assert.Equal(["List/Buy"], data.BindButtonPos.Keys);
        Assert.Same(button.Transform, data.GetTransformByKey("List/Buy"));
    }

    private sealed class WorldCamera : CameraBase
    {
        public override E_CameraType GetCameraType() => E_CameraType.VexaWorldCam;

        /// <summary>
        /// Keeps the mask the camera started with, so there is a value to return to after the
        /// backdrop has set it to 0.
        /// </summary>
        public override void OnAwake() => DefCullingMask = Camera!.CullingMask;

        public override void DoCameraAction(List<CameraFxParam> cameraFxParams, int eventId)
        {
        }

        public override void StopCameraAction(VexaProjectDef.CameraEvent cameraEvent, int eventId)
        {
        }
    }

    [Fact]
    public void A_full_screen_model_view_switches_the_maps_character_lighting_and_the_scene_fog_off_until_it_closes()
    {
        var map = new Vexa.Client.Maps.GameMap();
        var root = new SceneObject("MapRoot");
        map.m_rootHelper = root.AddComponent<Vexa.Client.Resources.MapRootHelper>();
        map.m_rootHelper.charAdditionLightController = root.AddComponent<Vexa.Client.Resources.CharAdditionLightController>();
        Vexa.Client.World.GameManager.Instance.m_map = map;
        // Fog is switched on first, so that both its going off and its coming back can be seen.
        Vexa.Client.World.GameManager.Instance.SetFog(true);
        try
        {
            _bed.UI.SetRawCamrea(true);
            // The states are read into locals while the view is open and checked after it closes,
            // so a failing check cannot leave the view open.
            bool lightWhileShown = map.m_rootHelper.charAdditionLightController.Enabled;
            bool fogWhileShown = Vexa.Client.World.GameManager.Instance.IsOpenFog;
            _bed.UI.SetRawCamrea(false);

            Assert.False(lightWhileShown);
            Assert.False(fogWhileShown);
            Assert.True(map.m_rootHelper.charAdditionLightController.Enabled);
            Assert.True(Vexa.Client.World.GameManager.Instance.IsOpenFog);
        }
        finally
        {
            // The bed does not reset GameManager, so the map is released and detached here even
            // when an assertion fails.
            map.Release();
            Vexa.Client.World.GameManager.Instance.m_map = null;
        }
    }
}
