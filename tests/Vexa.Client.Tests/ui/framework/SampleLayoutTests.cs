/*
 * Builds the UI scene roots from the content folder and checks their layers, the fit of the
 * loading picture and the example pages. Each test calls UISceneRoots.Create before it touches the
 * UI, since the roots and the loading view are looked up from what that call builds. The example
 * test then runs the real start-up on a headless host and clicks a button through the simulated
 * pointer.
 */
using SGF.UI.Example;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Framework;

/// <summary>The UI layouts of the content folder: the scene roots and the framework's example pages.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SampleLayoutTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the content scope;
    /// Dispose takes them down in the opposite order.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly ContentUIScope _content = new();

    public void Dispose()
    {
        // The canvas is held in a static field, so it is cleared to keep a later test from
        // measuring against one that belonged to this host.
        UIBGAdaptive.Canvas = null;
        _content.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_scene_roots_have_every_layer_the_ui_service_looks_for()
    {
        Assert.Equal(6, UISceneRoots.Create());
        // Create adds only the roots that are missing: the first call makes six and a repeat makes
        // none.
        Assert.Equal(0, UISceneRoots.Create());

        Assert.NotNull(UIRoot.UiPageRoot);
        Assert.NotNull(UIRoot.UiWindowRoot!.GetComponent<GraphicRaycaster>());
        Assert.NotNull(UIRoot.SystemWidgetRoot);
        Assert.NotNull(UIRoot.BlurImage);
        Assert.NotNull(UIManager.Instance.GetLoadingView());
        Assert.NotNull(DynamicUIRoot.EntityUIRoot!.GetComponent<CanvasGroup>());
        Assert.NotNull(UIFXRoot.UINttRoot);
        Assert.NotNull(UI3DWorld.UI_3D_Front);
        Assert.NotNull(UI3DWorld.UIRawRoot);
        // The main UI has to be drawn above the dynamic UI, so its sorting order must be strictly
        // higher.
        Assert.True(UIRoot.UIROOT!.GetComponent<Canvas>()!.SortingOrder > DynamicUIRoot.UIROOT!.GetComponent<Canvas>()!.SortingOrder);
        // The UI canvas that points are converted in, the UI camera's, lies flat over the screen as the layers it stands for.
        Assert.NotNull(CameraManager.Instance.GetCamera(E_CameraType.UICam));
        Canvas canvas = UIManager.Instance.M_Canvas!;
        Assert.Null(canvas.EventCamera);
        Assert.Equal(UIRoot.UIROOT!.GetComponent<Canvas>()!.Size, canvas.Size);
        Assert.Equal(DynamicUIRoot.UIROOT!.GetComponent<Canvas>()!.Size, canvas.Size);
    }

    [Theory]
    [InlineData(320, 180)]
    [InlineData(300, 400)]
    public void The_loading_picture_is_scaled_evenly_to_cover_the_whole_screen(int width, int height)
    {
        UISceneRoots.Create();
        var picture = UIManager.Instance.GetLoadingView()!.Transform.Find("Root/RawImage")!.SceneObject;
        picture.GetComponent<RawImage>()!.Texture = new Texture2D(width, height);
        // The texture was replaced after the view was built, so the fit has to be run again by
        // hand.
        picture.GetComponent<UIBGAdaptive>()!.ForceExcute();

        var screen = UIRoot.UIROOT!.GetComponent<Canvas>()!.Size;
        // The drawn size is the rectangle times its scale. Using X alone is enough because the
        // next check requires both scales to be equal.
        var drawn = picture.GetComponent<RectTransform>()!.SizeDelta * picture.Transform.LocalScale.X;
        Assert.Equal(picture.Transform.LocalScale.X, picture.Transform.LocalScale.Y);
        Assert.Equal((float)width / height, drawn.X / drawn.Y, 3);
        // Covering means that neither side falls short, though one may run over: a 300 by 400
        // picture keeps its ratio of 0.75 and overflows in height on a wider screen. The 0.01
        // allows for float rounding.
        Assert.True(drawn.X >= screen.X - 0.01f && drawn.Y >= screen.Y - 0.01f, $"{drawn} should cover {screen}");
    }

    [Fact]
    public void The_example_start_up_shows_the_first_page_whose_button_opens_the_second()
    {
        UISceneRoots.Create();
        Scenes.Load("Main");
        new SceneObject("example").AddComponent<Example_UI>();
        _host.RunUntil(() => UIManager.Instance.M_Current_UIPage is UIPage1, maxFrames: 30);
        var page1 = (UIPage1)UIManager.Instance.M_Current_UIPage!;
        Assert.NotNull(page1.Transform.Find("Frame")!.SceneObject.GetComponent<Image>()!.Sprite);

        var button = page1.m_btnOpenPage2!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        // The middle of the button's screen rectangle: a left edge at 100 and a width of 40 would
        // give 120.
        Pointer.Position = new System.Numerics.Vector2(button.X + button.Width / 2, button.Y + button.Height / 2);
        Pointer.IsPressed = true;
        // One frame has to pass with the pointer down, otherwise the press would be undone before
        // the input code could see it.
        _host.Step(1f / 60f);
        Pointer.IsPressed = false;
        _host.RunUntil(() => UIManager.Instance.M_Current_UIPage is UIPage2, maxFrames: 30);

        Assert.False(page1.IsOpen);
    }
}
