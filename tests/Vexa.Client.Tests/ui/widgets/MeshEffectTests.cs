/*
 * Checks the vertices that the outline and gradient effects write into UI meshes. Most tests build
 * a mesh with Quad, pass it to ModifyMesh and read the vertices back, either as a triangle stream
 * or by index. The outline hands its width, colour and original texture box to its shader through
 * spare vertex channels, so tests also cover the canvas channels that must be switched on for it.
 * The refresh test paints a real canvas instead, because it is about when a mesh is rebuilt.
 */
using System.Numerics;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class MeshEffectTests : IDisposable
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Blue = new(0, 0, 255, 255);
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A glyph quad from (x, y) of size w × h whose texture box is (u, v) to (u + 0.1, v + 0.1), as two triangles.
    private static void Quad(VertexHelper vh, float x, float y, float w, float h, float u, float v, Color32 colour)
    {
        // Triangle indices count from the vertices already in the helper, so several quads can
        // share one mesh.
        int start = vh.currentVertCount;
        UIMeshVertex Corner(float px, float py, float pu, float pv) => new(new Vector3(px, py, 0), Vector3.Zero, Vector4.Zero, colour, new Vector4(pu, pv, 0, 0), default, default, default);
        // The corners run lower left, upper left, upper right, lower right. The gradient tests
        // rely on this: index 0 is the lowest-left corner and index 2 the highest-right.
        vh.AddVert(Corner(x, y, u, v));
        vh.AddVert(Corner(x, y + h, u, v + 0.1f));
        vh.AddVert(Corner(x + w, y + h, u + 0.1f, v + 0.1f));
        vh.AddVert(Corner(x + w, y, u + 0.1f, v));
        vh.AddTriangle(start, start + 1, start + 2);
        vh.AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>
    /// Expands the triangles into three vertices each, so one quad gives six entries and shared
    /// corners appear twice.
    /// </summary>
    private static List<UIMeshVertex> Stream(VertexHelper vh)
    {
        var stream = new List<UIMeshVertex>();
        vh.GetUIVertexStream(stream);
        return stream;
    }

    [Fact]
    public void An_outline_grows_every_glyph_quad_by_its_width_and_marks_each_corner_alike()
    {
        var outline = new SceneObject("Text").AddComponent<MyOutlineEx>();
        outline.OutlineWidth = 2;
        outline.OutlineColor = new Vector4(0.1f, 0.2f, 0.3f, 0.4f);
        var vh = new VertexHelper();
        Quad(vh, 0, 0, 10, 20, 0.5f, 0.5f, Red);
        Quad(vh, 12, 0, 10, 20, 0.7f, 0.5f, Red);

        outline.ModifyMesh(vh);
        var stream = Stream(vh);

        // The outline moves the existing vertices and adds none: two quads of two triangles make
        // 12.
        Assert.Equal(12, stream.Count);
        var first = stream.Take(6).ToList();
        Assert.Equal(-2f, first.Min(v => v.Position.X));
        Assert.Equal(12f, first.Max(v => v.Position.X));
        Assert.Equal(-2f, first.Min(v => v.Position.Y));
        Assert.Equal(22f, first.Max(v => v.Position.Y));
        // The second glyph starts at 12 and grows by 2 to the left. It now overlaps the first,
        // which ends at 12, so each vertex has to carry the bounds of its own glyph.
        Assert.Equal(10f, stream.Skip(6).Min(v => v.Position.X));
        // Texture coordinates stretch in proportion: 2 units of a 10-unit, 0.1-wide glyph are 0.02.
        Assert.Equal(0.48f, first.Min(v => v.UV0.X), 4);
        Assert.All(first, v =>
        {
            // Every corner carries the glyph's texture box from before it was stretched: the lower
            // corner in UV1, the upper one in UV2, here 0.5 + 0.1.
            Assert.Equal(new Vector4(0.5f, 0.5f, 0, 0), v.UV1);
            Assert.Equal(0.6f, v.UV2.X, 4);
            // The normal's Z holds the outline width. The colour is split over two channels, with
            // blue and alpha in the tangent's Z and W and red and green in UV3.
            Assert.Equal(2f, v.Normal.Z);
            Assert.Equal(new Vector4(0, 0, 0.3f, 0.4f), v.Tangent);
            Assert.Equal(new Vector4(0.1f, 0.2f, 0, 0), v.UV3);
        });
    }

    [Fact]
    public void An_outline_made_under_a_canvas_has_that_canvas_hand_on_the_channels_its_shader_reads()
    {
        var root = new SceneObject("Root").AddComponent<Canvas>();
        // The outer canvas begins with one channel on, so a write to the wrong canvas would show
        // up as extra flags.
        root.AdditionalShaderChannels = AdditionalCanvasShaderChannels.TexCoord1;
        var pendant = new SceneObject("Pendant");
        pendant.Transform.SetParent(root.Transform);
        var nearest = pendant.AddComponent<Canvas>();
        var text = new SceneObject("Text");
        text.Transform.SetParent(pendant.Transform);
        text.AddComponent<Label>();

        text.AddComponent<MyOutlineEx>();

        // A canvas drops vertex channels that are not enabled, so all the ones the outline fills
        // must be on for the nearest canvas.
        Assert.Equal(AdditionalCanvasShaderChannels.TexCoord1 | AdditionalCanvasShaderChannels.TexCoord2 | AdditionalCanvasShaderChannels.TexCoord3
            | AdditionalCanvasShaderChannels.Normal | AdditionalCanvasShaderChannels.Tangent, nearest.AdditionalShaderChannels);
        Assert.Equal(AdditionalCanvasShaderChannels.TexCoord1, root.AdditionalShaderChannels);
        Assert.Equal(MyOutlineEx.OutlineShader, text.GetComponent<Label>()!.Material?.Shader.Name);
    }

    [Fact]
    public void A_changed_outline_width_shows_once_the_outline_is_refreshed()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var square = new SceneObject("Square");
        square.Transform.SetParent(canvas.Transform, keepWorld: false);
        var rect = square.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(20, 20));
        square.AddComponent<Image>();
        var outline = square.AddComponent<MyOutlineEx>();
        var painter = new MeshPainter();
        // The outline writes its width into the normal's Z, so the largest value in the last
        // painted mesh is the width being shown.
        float Width() => painter.LastMesh.Max(v => v.Normal.Z);

        new UIPaintWalker().Paint(painter);
        outline.OutlineWidth = 4;
        new UIPaintWalker().Paint(painter);
        // Painting again does not rebuild the mesh, so the default width of 1 still shows after
        // the field was set to 4.
        Assert.Equal(1f, Width());

        // Changing the field must be followed by this call for the new width to reach the screen.
        outline._Refresh();
        new UIPaintWalker().Paint(painter);
        Assert.Equal(4f, Width());
    }

    [Fact]
    public void A_degenerate_triangle_is_outlined_without_dividing_by_zero()
    {
        var outline = new SceneObject("Text").AddComponent<MyOutlineEx>();
        var vh = new VertexHelper();
        // Both sides are zero, so texture units per position unit have no finite value.
        Quad(vh, 5, 5, 0, 0, 0.2f, 0.2f, Red);

        outline.ModifyMesh(vh);

        Assert.All(Stream(vh), v => Assert.True(float.IsFinite(v.UV0.X) && float.IsFinite(v.UV0.Y)));
    }

    /// <summary>Each case: direction, flip, range, and the colours of the lowest-left and highest-right corners.</summary>
    [Theory]
    [InlineData(CustomGradient.DirectionType.Horizontal, false, 0f, "FF0000FF", "0000FFFF")]
    [InlineData(CustomGradient.DirectionType.Horizontal, true, 0f, "0000FFFF", "FF0000FF")]
    [InlineData(CustomGradient.DirectionType.Horizontal, false, 0.5f, "FF0000FF", "7F007FFF")]
    [InlineData(CustomGradient.DirectionType.Horizontal, false, 1f, "FF0000FF", "FF0000FF")]
    [InlineData(CustomGradient.DirectionType.Vertical, false, 0f, "0000FFFF", "FF0000FF")]
    public void A_gradient_blends_the_two_colours_across_the_whole_element(CustomGradient.DirectionType direction, bool flip, float range, string low, string high)
    {
        // The blend starts at the first colour on the left, or at the top when vertical; flipping
        // swaps the ends. The range holds back the second colour: at 0.5 the far edge gets only
        // half of it, 255 / 2 cut to 127 or 7F in both red and blue, and at 1 the first colour
        // covers everything.
        var gradient = new SceneObject("Text").AddComponent<CustomGradient>();
        gradient.m_Direction = direction;
        gradient.m_Color1 = Red;
        gradient.m_Color2 = Blue;
        gradient.m_Flip = flip;
        gradient.m_Range = range;
        var vh = new VertexHelper();
        Quad(vh, 0, 0, 10, 10, 0, 0, Color32.White);

        gradient.ModifyMesh(vh);

        static string Hex(Color32 c) => $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";
        Assert.Equal(low, Hex(vh.PopulateUIVertex(0).Color));
        Assert.Equal(high, Hex(vh.PopulateUIVertex(2).Color));
    }

    [Fact]
    public void A_default_gradient_paints_opaque_white_and_a_flat_mesh_takes_one_colour()
    {
        var gradient = new SceneObject("Text").AddComponent<CustomGradient>();
        var vh = new VertexHelper();
        Quad(vh, 0, 0, 10, 10, 0, 0, new Color32(10, 20, 30, 40));
        gradient.ModifyMesh(vh);
        // The gradient replaces the vertex colour instead of tinting it: even the alpha of 40
        // becomes 255.
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(Color32.White, vh.PopulateUIVertex(i).Color));

        gradient.m_Direction = CustomGradient.DirectionType.Horizontal;
        gradient.m_Color1 = Red;
        gradient.m_Color2 = Blue;
        var flat = new VertexHelper();
        // The quad has no width, so a horizontal position within it cannot be worked out by
        // dividing by the extent; every vertex gets the first colour.
        Quad(flat, 3, 0, 0, 10, 0, 0, Color32.White);
        gradient.ModifyMesh(flat);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(Red, flat.PopulateUIVertex(i).Color));
    }
}
