/*
 * Checks what UIPaintWalker sends to a painter: the order of canvases and objects, clipping,
 * fading, filled shapes, texture coordinates and memory use. Most tests build a small tree, paint
 * it once into the RecordingPainter and compare its calls, meshes or glyphs. Two helpers stand in
 * where recording does not suit: MeasuredCharacters notes which characters are measured, and
 * CountingPainter only counts calls. Tests make their own canvases, as the number and sorting
 * order of canvases is often what is being checked.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.UI;

public sealed class PaintTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingPainter _painter = new();

    public PaintTests()
    {
        Screen.Width = 800;
        Screen.Height = 600;
    }

    public void Dispose()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
    }

    [Fact]
    public void Canvases_draw_in_sorting_order_each_object_before_its_children_and_masks_clip_their_children()
    {
        // The canvas with the higher order is made first, so drawing in order of creation would
        // fail.
        var top = UiTree.Canvas();
        top.SortingOrder = 5;
        var bottom = UiTree.Canvas();
        var masked = UiTree.ImageAt("masked", bottom, new(100, 100), new(100, 100));
        masked.SceneObject.AddComponent<RectMask2D>();
        UiTree.ImageAt("inside", masked, new(50, 50), new(10, 10));
        var text = UiTree.Rect("text", top, new(0, 0), new(0, 0), new(100, 30), new(50, 15)).SceneObject.AddComponent<Label>();
        text.Value = "Hi";

        new UIPaintWalker().Paint(_painter);

        // The image is 100 wide and centred on (100, 100), so its clip starts at 50, 50. That y
        // counts from the bottom of the screen; from the top it would be 450. The masked image
        // itself is drawn before the clip is pushed, and the clip is popped before the next canvas
        // starts.
        Assert.Equal(["mesh 6", "clip 50 50 100 100", "mesh 6", "unclip", "glyph H", "glyph i"], _painter.Calls);
    }

    [Theory]
    [InlineData(true, "glyph B,glyph T,glyph N")]
    [InlineData(false, "glyph B,glyph N,glyph T")]
    public void A_canvas_under_another_that_overrides_the_order_draws_at_its_own_order_once_and_still_fades_with_its_parent(bool overrideSorting, string expected)
    {
        var bottom = UiTree.Canvas();
        // The group sits on the outer canvas, so it covers B and N but not T.
        bottom.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Letter("B", bottom);
        var layer = UiTree.Rect("layer", bottom, Vector2.Zero, Vector2.One, Vector2.Zero);
        var nested = layer.SceneObject.AddComponent<Canvas>();
        nested.OverrideSorting = overrideSorting;
        nested.SortingOrder = 20;
        Letter("N", layer);
        var top = UiTree.Canvas();
        top.SortingOrder = 10;
        Letter("T", top);

        new UIPaintWalker().Paint(_painter);

        // With the override, the orders are B 0, T 10, N 20. Without it the nested canvas's 20 is
        // ignored and N is drawn along with its parent, before T. Comparing the whole list also
        // fails if N is drawn twice.
        Assert.Equal(expected.Split(','), _painter.Calls);
        Assert.Equal(_painter.Glyphs[0].Colour.A, _painter.Glyphs.Single(g => g.Codepoint == 'N').Colour.A);
        Assert.True(_painter.Glyphs[0].Colour.A < 255);
    }

    [Fact]
    public void Readying_a_frame_lays_out_each_text_it_will_draw_and_draws_nothing()
    {
        var canvas = UiTree.Canvas();
        var shown = UiTree.Rect("shown", canvas, new(0, 0), new(0, 0), new(100, 30), new(50, 15)).SceneObject.AddComponent<Label>();
        shown.Value = "你好";
        var panel = UiTree.ImageAt("panel", canvas, new(100, 100), new(100, 100));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var faded = UiTree.Rect("faded", panel, new(0, 0), new(0, 0), new(100, 30), new(50, 15)).SceneObject.AddComponent<Label>();
        faded.Value = "隐藏";
        var metrics = new MeasuredCharacters();
        // Swapped in only after the tree is built, so that just the measuring done from here on is
        // recorded. The metrics are shared static state, so they are reset even when Prepare
        // throws.
        GlyphMetrics.Current = metrics;
        try
        {
            new UIPaintWalker().Prepare();
        }
        finally
        {
            GlyphMetrics.Reset();
        }

        Assert.Empty(_painter.Calls);
        // A character may be measured more than once, hence Distinct. The text below the group
        // with alpha 0 must not turn up at all.
        Assert.Equal(["你", "好"], metrics.Measured.Distinct().Select(char.ConvertFromUtf32));
    }

    // Approximate sizes that remember which characters were measured.
    private sealed class MeasuredCharacters : IGlyphMetrics
    {
        private readonly ApproximateGlyphMetrics _sizes = new();

        public List<int> Measured { get; } = [];

        public float Advance(int codepoint, float fontSize)
        {
            Measured.Add(codepoint);
            return _sizes.Advance(codepoint, fontSize);
        }

        public float LineHeight(float fontSize) => _sizes.LineHeight(fontSize);
    }

    [Fact]
    public void Canvas_groups_fade_and_hide_what_lies_below_them()
    {
        var canvas = UiTree.Canvas();
        var panel = UiTree.ImageAt("panel", canvas, new(100, 100), new(100, 100));
        panel.Color = new Color32(255, 255, 255, 200);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        UiTree.ImageAt("child", panel, new(50, 50), new(10, 10));

        new UIPaintWalker().Paint(_painter);
        group.Alpha = 0f;
        new UIPaintWalker().Paint(_painter);

        // The panel gives 200 × 0.5 = 100 and the white child 255 × 0.5 = 127.5, rounded up to
        // 128. Both paints record into the same list, so two entries mean that the one at alpha 0
        // added none.
        Assert.Equal([100, 128], _painter.Meshes.Select(m => (int)m.Colour.A));
    }

    /// <summary>
    /// A radial fill starts at the middle of a side and needs a new triangle at each corner it
    /// passes. An eighth reaches the first corner with one triangle (3 vertices), a half passes two
    /// corners with three (9), and a full turn passes four with five (15).
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 6, 25f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 6, 25f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 6, 50f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f, 3, 12.5f)]
    [InlineData(FillMethod.Radial360, 2, 0.5f, 9, 50f)]
    [InlineData(FillMethod.Radial360, 0, 1f, 15, 100f)]
    [InlineData(FillMethod.Radial360, 0, 0f, 0, 0f)]
    public void A_filled_image_draws_the_share_of_its_rectangle_it_is_filled_to(FillMethod method, int origin, float amount, int vertices, float percentOfArea)
    {
        var image = UiTree.ImageAt("bar", UiTree.Canvas(), new(100, 100), new(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        new UIPaintWalker().Paint(_painter);

        // Null vertices, as when nothing was drawn, count as an empty mesh; more than one mesh
        // makes SingleOrDefault throw.
        var mesh = _painter.Meshes.SingleOrDefault().Vertices ?? [];
        Assert.Equal(vertices, mesh.Length);
        float area = 0f;
        for (int i = 0; i + 2 < mesh.Length; i += 3)
        {
            Vector2 a = mesh[i].Position, b = mesh[i + 1].Position, c = mesh[i + 2].Position;
            // Half the cross product of two sides is a triangle's area; Abs makes the winding
            // irrelevant. A horizontal quarter is two triangles of 25 × 100 / 2 = 1250, together
            // 2500 of the image's 10,000.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        Assert.Equal(percentOfArea * 100f, area, 1);
    }

    [Fact]
    public void An_atlas_sprite_shows_its_area_of_the_picture_counted_from_the_top_row_up_to_the_centres_of_its_edge_texels()
    {
        // Up to the outer sides, a filtered look-up at the edge mixes in the neighbouring sprite as a coloured line.
        var picture = new Texture("ui/atlas", [], 128, 64);
        var image = UiTree.ImageAt("icon", UiTree.Canvas(), new(50, 50), new(32, 16));
        image.Sprite = new Sprite("ui/atlas[gem]", "gem", new SpriteRect(64, 0, 32, 16), picture);

        new UIPaintWalker().Paint(_painter);

        var uvs = _painter.Meshes.Single().Vertices.Select(v => v.UV).ToArray();
        // Scaled back to texels. The sprite's rows 0 to 16 from the top are 48 to 64 from the
        // bottom, and half a texel comes off each side. The picture's sides are powers of two, so
        // these fractions are exact and can be compared without tolerance.
        Assert.Equal(new Vector2(64.5f, 48.5f), uvs.Aggregate(Vector2.Min) * new Vector2(128, 64));
        Assert.Equal(new Vector2(95.5f, 63.5f), uvs.Aggregate(Vector2.Max) * new Vector2(128, 64));
    }

    [Fact]
    public void Drawing_an_unchanged_screen_allocates_nothing()
    {
        var canvas = UiTree.Canvas();
        for (int i = 0; i < 20; i++)
        {
            var image = UiTree.ImageAt("i" + i, canvas, new(20 * i, 20), new(10, 10));
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Radial360;
            image.FillAmount = 0.6f;
            var text = UiTree.Rect("t" + i, image, Vector2.Zero, Vector2.One, Vector2.Zero).SceneObject.AddComponent<Label>();
            text.Value = "<color=#FF0000>9</color>" + i;
        }
        // One walker and one painter serve all frames, since creating them inside the measured
        // loop would itself allocate.
        var walker = new UIPaintWalker();
        var painter = new CountingPainter();
        // Warm up with the same frames that are measured, so that one-time work (caches filled on first use,
        // methods compiled again at a higher tier) is done before counting.
        for (int frame = 0; frame < 30; frame++)
        {
            _host.Step(1f / 60f);
            walker.Paint(painter);
        }

        // Counts this thread's allocations only. The second reading is taken while the assertion's
        // arguments are evaluated, so the assertion's own allocations stay out of it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 10; frame++)
        {
            _host.Step(1f / 60f);
            walker.Paint(painter);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against passing merely because nothing was painted.
        Assert.True(painter.Count > 0);
    }

    /// <summary>
    /// Keeps no record of the calls, because growing a list would show up as allocated bytes.
    /// </summary>
    private sealed class CountingPainter : IUIPainter
    {
        public int Count { get; private set; }

        public void DrawTriangles(UITextureRef texture, ReadOnlySpan<UIVertex> vertices, Color32 colour, Material? material) => Count++;

        public void DrawGlyph(int codepoint, Vector2 topLeft, float pixelSize, float rotation, Color32 colour) => Count++;

        public void PushClip(System.Drawing.RectangleF screenRect) => Count++;

        public void PopClip() => Count++;
    }

    /// <summary>
    /// Letters share one place and size, so their order in the recorded calls is what tells them
    /// apart.
    /// </summary>
    private static void Letter(string letter, Component parent) =>
        UiTree.Rect(letter, parent, Vector2.Zero, Vector2.Zero, new(100, 30), new(50, 15)).SceneObject.AddComponent<Label>().Value = letter;
}
