/*
 * Checks the UI helpers that act on scene objects: greying controls, adding children, placing
 * templates on a canvas, recognising a text field and easing anchors. A manual asset loader
 * replaces the current one for the length of each test, so templates exist only where a test adds
 * them. Objects are built on a headless host, whose Step supplies the frame time that the anchor
 * test relies on.
 */
using System.Numerics;
using Vexa.Engine;
using FrameUIUtil = Frame.UIUtil;

namespace Vexa.Client.Tests.Framework.Frame;

[Collection(SharedStateCollection.Name)]
public sealed class UIUtilControlsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ManualAssetLoader _loader = new();
    /// <summary>
    /// Taken by the initialiser before the constructor swaps the loader, so Dispose can put it
    /// back.
    /// </summary>
    private readonly IAssetLoader _previousLoader = AssetLoaders.Current;

    public UIUtilControlsTests() => AssetLoaders.Current = _loader;

    public void Dispose()
    {
        AssetLoaders.Current = _previousLoader;
        _host.Dispose();
    }

    /// <summary>
    /// The rows cover the four combinations of both flags. With changeMouseEnable the interactable
    /// flag becomes the opposite of gray; without it the flag stays true, even on a greyed control.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, true, false)]
    public void GrayUI_switches_a_controls_interactable_flag_when_asked_and_always_its_images_material(bool gray, bool changeMouseEnable, bool interactable, bool grey)
    {
        var button = new SceneObject("button");
        var image = button.AddComponent<Image>();
        var selectable = button.AddComponent<Selectable>();
        // Starting from a foreign material shows that ungreying clears the material to null and
        // does not bring the earlier one back.
        image.Material = new Material(Shader.Find("Hidden/KawaseBlur")!);

        FrameUIUtil.GrayUI(selectable, gray, changeMouseEnable);

        Assert.Equal(interactable, selectable.Interactable);
        Assert.Same(grey ? FrameUIUtil.GrayMaterial : null, image.Material);
    }

    [Fact]
    public void GrayUI_greys_a_plain_image_and_leaves_other_elements_alone()
    {
        var image = new SceneObject("icon").AddComponent<Image>();
        var label = new SceneObject("label").AddComponent<Label>();
        var bare = new SceneObject("bare").AddComponent<Selectable>();

        FrameUIUtil.GrayUI(image, true);
        FrameUIUtil.GrayUI(label, true);
        // A control without an image has nothing to grey, yet the short form still disables it, as
        // the interactable check below shows.
        FrameUIUtil.GrayUI(bare, true);
        // Null has to pass without an exception.
        FrameUIUtil.GrayUI(null, true);

        Assert.Same(FrameUIUtil.GrayMaterial, image.Material);
        Assert.Null(label.Material);
        Assert.False(bare.Interactable);

        FrameUIUtil.GrayUI(image, false);
        Assert.Null(image.Material);
    }

    [Fact]
    public void AddChild_makes_a_ui_object_at_its_parents_origin_on_its_layer()
    {
        var parent = new SceneObject("panel") { Layer = 5 };
        // The parent is moved and scaled on purpose. A child that kept its world pose would end up
        // with local position (-5, -10, 0) and scale 0.5, and the checks for zero and one would
        // fail.
        parent.Transform.Position = new Vector3(10, 20, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        SceneObject child = FrameUIUtil.AddChild(parent);

        Assert.NotNull(child.GetComponent<RectTransform>());
        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, child.Transform.LocalRotation);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        Assert.Equal(5, child.Layer);
    }

    [Fact]
    public void AddChild_without_a_parent_makes_a_top_level_ui_object()
    {
        // With no parent to attach to, the result is still a UI object with a RectTransform.
        SceneObject child = FrameUIUtil.AddChild(null);

        Assert.Null(child.Transform.Parent);
        Assert.NotNull(child.GetComponent<RectTransform>());
    }

    [Fact]
    public void Instantiate_puts_the_copy_under_the_first_active_canvas_with_a_flat_scale()
    {
        // Registered in lower case but requested as UI/Common/Tip, so the request must be lowered
        // before it reaches the loader. The odd position and scale make their reset visible.
        _loader.Add("ui/common/tip", new Template("ui/common/tip", new TemplateNode
        {
            Name = "Tip",
            Position = new Vector3(5, 5, 5),
            Scale = new Vector3(3, 3, 3),
            Children = [new TemplateNode { Name = "Label" }],
        }));
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.AddComponent<Canvas>();
        // The inactive canvas comes first in child order, so taking the first canvas regardless of
        // state would pick the wrong parent.
        hidden.SetActive(false);
        var shown = new SceneObject("shown");
        shown.Transform.SetParent(root.Transform);
        shown.AddComponent<Canvas>();

        SceneObject tip = FrameUIUtil.Instantiate("UI/Common/Tip", root);

        Assert.Same(shown.Transform, tip.Transform.Parent);
        // The template's scale of 3 is replaced, with a depth of 0.
        Assert.Equal(new Vector3(1, 1, 0), tip.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, tip.Transform.LocalPosition);
        Assert.NotNull(tip.Transform.Find("Label"));
    }

    [Fact]
    public void Instantiate_reports_a_missing_template_or_canvas_as_an_error()
    {
        _loader.Add("ui/common/tip", new Template("ui/common/tip", new TemplateNode { Name = "Tip" }));
        var plain = new SceneObject("plain");
        var withCanvas = new SceneObject("canvas");
        withCanvas.AddComponent<Canvas>();

        // This call has a canvas but no template; the next has the template but no canvas. Neither
        // may leave a copy behind, which the last two checks confirm.
        Assert.Throws<InvalidOperationException>(() => FrameUIUtil.Instantiate("UI/Common/Missing", withCanvas));
        Assert.Throws<InvalidOperationException>(() => FrameUIUtil.Instantiate("UI/Common/Tip", plain));
        Assert.Equal(0, withCanvas.Transform.ChildCount);
        Assert.Null(SceneObject.Find("Tip"));
    }

    [Fact]
    public void IsInputField_tells_whether_the_selected_object_takes_text()
    {
        var events = new SceneObject("EventSystem").AddComponent<EventSystem>();
        var field = new SceneObject("name").AddComponent<InputField>();
        var button = new SceneObject("ok").AddComponent<Selectable>();

        // With nothing selected the answer is false, not an error; only a missing event system
        // throws.
        Assert.False(FrameUIUtil.IsInputField());
        events.SetSelected(button.SceneObject);
        Assert.False(FrameUIUtil.IsInputField());
        events.SetSelected(field.SceneObject);
        Assert.True(FrameUIUtil.IsInputField());
    }

    [Fact]
    public void IsInputField_needs_an_event_system() =>
        Assert.Throws<InvalidOperationException>(() => FrameUIUtil.IsInputField());

    /// <summary>
    /// The fraction is frame time times speed, held between 0 and 1: 0.6 times 2 is 1.2 and becomes
    /// 1, 0.1 times 5 stays 0.5, and a negative speed gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 2f, 1f)]
    [InlineData(0.1f, 2f, 0.2f)]
    [InlineData(0.1f, 5f, 0.5f)]
    [InlineData(0.1f, -1f, 0f)]
    public void SlowMove_moves_only_the_upper_anchor_by_the_clamped_fraction(float frame, float speed, float fraction)
    {
        var target = new SceneObject("target").AddComponent<RectTransform>();
        target.AnchorMax = new Vector2(1, 1);
        target.AnchorMin = new Vector2(0.3f, 0.3f);
        var slow = new SceneObject("slow").AddComponent<RectTransform>();
        slow.AnchorMax = new Vector2(0, 0.5f);
        slow.AnchorMin = new Vector2(0.1f, 0.1f);
        slow.SizeDelta = new Vector2(7, 7);
        // SlowMove receives no time argument, so this step must come first to set the frame time.
        _host.Step(frame);

        FrameUIUtil.SlowMove(target, slow, speed);

        Assert.Equal(0f + fraction, slow.AnchorMax.X, 5);
        // The upper anchor covers that fraction of the remaining gap: from 0.5 towards 1, a
        // fraction of 0.2 gives 0.6.
        Assert.Equal(0.5f + 0.5f * fraction, slow.AnchorMax.Y, 5);
        Assert.Equal(new Vector2(0.1f, 0.1f), slow.AnchorMin);
        Assert.Equal(new Vector2(7, 7), slow.SizeDelta);
    }
}
