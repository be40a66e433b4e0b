using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Render;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Framework;

public sealed class VisualServiceTests : IDisposable
{
    private readonly UIBed _bed = new UIBed().Started();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Two_backdrop_requests_in_one_frame_give_one_refresh_with_the_last_state()
    {
        var camera = new SceneObject("world camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<WorldCamera>();
        _bed.Frame();

        _bed.UI.SetBlurImage(true);
        _bed.UI.SetBlurImage(false);
        _bed.Host.RunFrames(3);

        Assert.False(UIRoot.BlurImage!.SceneObject.ActiveSelf);
        Assert.NotEqual(0, camera.GetComponent<Camera>()!.CullingMask); // the world camera draws
        Assert.Null(UIRoot.BlurImage.Sprite);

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
        _bed.UI.SetScreenUIEffect("Fx/Snow", false);
        _bed.Arrive();

        Assert.Equal(1, _bed.Loader.LoadCount("ui/fx/rain"));
        Assert.Equal("Rain", UIRoot.UIROOT!.Transform.GetChild(0).SceneObject.Name);
        Assert.Null(UIRoot.UIROOT.Transform.Find("Snow"));
        Assert.Equal(["Fx/Rain"], _bed.UI.Effects.screenUIEffect.Keys);
    }

    [Fact]
    public void A_playing_timeline_hides_four_layers_and_the_page_layer_stays()
    {
        GlobalEvent.OnTimelinePlayStateChangeEvent.Invoke(7, true);
        Assert.Equal(Vector3.Zero, UIRoot.UiWindowRoot!.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, UIRoot.UiGuideUIRoot!.Transform.LocalScale);
        Assert.Equal(Vector3.One, UIRoot.UiPageRoot!.Transform.LocalScale);

        GlobalEvent.OnTimelinePlayStateChangeEvent.Invoke(7, false);
        Assert.Equal(Vector3.One, UIRoot.UiWindowRoot.Transform.LocalScale);
    }

    [Fact]
    public void The_card_draw_alternates_its_two_animations_until_it_is_closed()
    {
        var model = new SceneObject("card");
        model.AddComponent<RoleViewDisplay>().Clips = [new AnimationClip { Name = "Enter", Length = 1.5f }];
        var seen = new List<string>();

        _bed.UI.SetDrawCardModel(model, 0, "Show", "Idle", "Enter", 2f);
        for (int i = 0; i < 80; i++)
        {
            string now = model.GetComponent<RoleViewDisplay>()!.CurrentAnimation;
            if (seen.Count == 0 || seen[^1].Split('@')[0] != now)
            {
                seen.Add(now + "@" + (i / 10f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
            }
            _bed.Host.Step(0.1f);
        }
        _bed.UI.CloseDrawCardModel();
        string last = model.GetComponent<RoleViewDisplay>()!.CurrentAnimation;
        _bed.Host.RunFrames(40, 0.1f);

        // The enter animation (1.5 s), then the second animation for 2 s and the first for the enter animation's length, over and over.
        Assert.Equal(["Enter@0.0", "Idle@1.5", "Show@3.5", "Idle@5.0", "Show@7.0"], seen.Take(5));
        Assert.Equal(last, model.GetComponent<RoleViewDisplay>()!.CurrentAnimation);
    }

    [Fact]
    public void An_offline_data_panel_is_found_by_its_short_name_and_its_nodes_by_their_paths()
    {
        var panel = new SceneObject("UI/Bag/BagWindow");
        var child = new SceneObject("Content");
        child.Transform.SetParent(panel.Transform);
        var grand = new SceneObject("Item");
        grand.Transform.SetParent(child.Transform);
        panel.AddComponent<VexaProject.OffLine.PanelOffLineData>().GenerateNodesData();

        Assert.True(_bed.UI.HasPanele("BagWindow"));
        Assert.Same(grand.Transform, _bed.UI.GetPlaneNodeFromOfflineData("BagWindow/Content/Item"));
        Assert.Equal(["Content", "Content/Item"], panel.GetComponent<VexaProject.OffLine.PanelOffLineData>()!.BindButtonPos.Keys);
        Assert.Null(_bed.UI.GetPlaneNodeFromOfflineData("Unknown/Content"));
        SceneObject.DestroyImmediate(panel);
        Assert.False(_bed.UI.HasPanele("BagWindow"));
    }

    private sealed class WorldCamera : CameraBase
    {
        public override E_CameraType GetCameraType() => E_CameraType.VexaWorldCam;

        public override void OnAwake() => DefCullingMask = Camera!.CullingMask;

        public override void DoCameraAction(List<CameraFxParam> cameraFxParams, int eventId)
        {
        }

        public override void StopCameraAction(VexaProjectDef.CameraEvent cameraEvent, int eventId)
        {
        }
    }
}
