/*
 * Checks which graphics a raycaster reports under a screen point, and in what order. The
 * constructor builds three overlapping images on an 800 by 600 canvas; a test changes one aspect
 * of that tree, such as order, visibility, alpha or scale, and casts again. Casting goes through a
 * helper that reduces the hits to object names, topmost first. The casts follow directly on the
 * changes with no frame run between them, so they must see the tree as it is at that moment.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Engine.Tests.UI;

public sealed class GraphicRaycasterTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;
    private readonly GraphicRaycaster _caster;
    private readonly Image _back;
    private readonly Image _front;
    private readonly Image _frontChild;

    public GraphicRaycasterTests()
    {
        Screen.Width = 800;
        Screen.Height = 600;
        _canvas = UiTree.Canvas();
        _caster = _canvas.SceneObject.AddComponent<GraphicRaycaster>();
        // back: 0..200 × 0..200; front: 100..300 × 100..300 (drawn later); its child: 155..175 × 155..175.
        _back = UiTree.ImageAt("back", _canvas, new(100, 100), new(200, 200));
        // Created after "back", it is the later sibling and therefore lies on top.
        _front = UiTree.ImageAt("front", _canvas, new(200, 200), new(200, 200));
        _frontChild = UiTree.ImageAt("frontChild", _front, new(65, 65), new(20, 20));
    }

    public void Dispose()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
    }

    private string[] HitsAt(float x, float y)
    {
        var results = new List<RaycastResult>();
        _caster.Raycast(new PointerEventData(null) { Position = new Vector2(x, y) }, results);
        return results.Select(r => r.SceneObject.Name).ToArray();
    }

    /// <summary>
    /// The lower and left edges belong to a graphic, the upper and right ones do not: (0, 0) hits
    /// "back", while (300, 300) misses "front" and (299.9, 299.9) still hits it.
    /// </summary>
    [Theory]
    [InlineData(50, 50, new[] { "back" })]
    [InlineData(150, 150, new[] { "front", "back" })]
    [InlineData(160, 160, new[] { "frontChild", "front", "back" })]
    [InlineData(250, 250, new[] { "front" })]
    [InlineData(0, 0, new[] { "back" })]
    [InlineData(200, 50, new string[0])]
    [InlineData(300, 300, new string[0])]
    [InlineData(299.9f, 299.9f, new[] { "front" })]
    [InlineData(-1, 10, new string[0])]
    public void Hits_list_the_graphics_under_the_point_topmost_first(float x, float y, string[] expected) =>
        Assert.Equal(expected, HitsAt(x, y));

    [Fact]
    public void Sibling_order_decides_which_graphic_lies_on_top()
    {
        // Index 1 moves "back" behind "front" in the sibling list, so it is drawn later and comes
        // first in the hits. The point lies outside the child, which starts at 155.
        _back.Transform.SetSiblingIndex(1);
        Assert.Equal(["back", "front"], HitsAt(150, 150));
    }

    [Fact]
    public void Graphics_that_are_not_targets_disabled_or_hidden_are_passed_over()
    {
        // Opting out of raycasts affects this graphic alone; its child is still hit.
        _front.RaycastTarget = false;
        Assert.Equal(["frontChild", "back"], HitsAt(160, 160));

        _back.Enabled = false;
        Assert.Equal(["frontChild"], HitsAt(160, 160));

        // Switching the object off hides its child too, and "back" is still disabled, so nothing
        // is left to hit.
        _front.SceneObject.SetActive(false);
        Assert.Empty(HitsAt(160, 160));
    }

    /// <summary>
    /// Only an alpha of 0 blocks hits: 0.5 with 0.01 beneath it still counts as visible. A faded
    /// parent takes its child with it unless the child's group ignores parents, as in the last row,
    /// where the child is hit but "front" is not.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, new[] { "back" })]
    [InlineData(1f, 0f, false, new[] { "front", "back" })]
    [InlineData(0.5f, 0.01f, false, new[] { "frontChild", "front", "back" })]
    [InlineData(0f, 1f, true, new[] { "frontChild", "back" })]
    public void A_subtree_faded_out_by_its_canvas_groups_takes_no_hits(float frontAlpha, float childAlpha, bool childIgnoresParents, string[] expected)
    {
        _front.SceneObject.AddComponent<CanvasGroup>().Alpha = frontAlpha;
        var child = _frontChild.SceneObject.AddComponent<CanvasGroup>();
        child.Alpha = childAlpha;
        child.IgnoreParentGroups = childIgnoresParents;

        string[] hits = HitsAt(160, 160);

        Assert.Equal(expected, hits);
    }

    [Fact]
    public void A_caster_finds_only_graphics_of_its_own_tree()
    {
        var layer = UiTree.Rect("layer", _canvas, Vector2.Zero, Vector2.One, Vector2.Zero);
        var layerCaster = layer.SceneObject.AddComponent<GraphicRaycaster>();
        UiTree.ImageAt("window", layer, new(150, 150), new(50, 50));

        var results = new List<RaycastResult>();
        layerCaster.Raycast(new PointerEventData(null) { Position = new Vector2(150, 150) }, results);

        // The nested caster reports only what lies below its own object, whereas the canvas caster
        // also reports the window, on top because its layer was added last.
        Assert.Equal(["window"], results.Select(r => r.SceneObject.Name));
        Assert.Equal(["window", "front", "back"], HitsAt(150, 150));
    }

    [Fact]
    public void A_disabled_caster_finds_nothing()
    {
        _caster.Enabled = false;
        Assert.Empty(HitsAt(150, 150));
    }

    [Fact]
    public void Hits_follow_the_canvas_scale()
    {
        // At twice the scale, screen point 320 corresponds to 160 on the canvas and 100 to 50.
        _canvas.ScaleFactor = 2f;
        Assert.Equal(["frontChild", "front", "back"], HitsAt(320, 320));
        Assert.Equal(["back"], HitsAt(100, 100));
    }
}
