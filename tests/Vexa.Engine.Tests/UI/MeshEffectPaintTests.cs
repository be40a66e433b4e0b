/*
 * Checks that mesh effects can rewrite what images and texts draw, and when those effects run.
 * LeftBlue is the effect under test: it recolours vertices, writes outline data into spare vertex
 * channels and counts its runs. UIPaintWalker paints the tree into a RecordingPainter, whose
 * recorded meshes and glyphs the tests then compare. The recordings add up over several paints
 * unless a test clears them.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.UI;

public sealed class MeshEffectPaintTests : IDisposable
{
    private static readonly Color32 Blue = new(0, 0, 255, 255);
    private readonly HeadlessHost _host = new();
    private readonly RecordingPainter _painter = new();
    private readonly Canvas _canvas;

    public MeshEffectPaintTests()
    {
        Screen.Width = 800;
        Screen.Height = 600;
        _canvas = UiTree.Canvas();
    }

    public void Dispose()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
    }

    /// <summary>Paints the vertices left of the middle blue and, with a width, marks every vertex for a red outline.</summary>
    private sealed class LeftBlue : BaseMeshEffect
    {
        public float Width { get; set; }

        public int Runs { get; private set; }

        public override void ModifyMesh(VertexHelper vh)
        {
            // Counted before the loops, so a run over an empty mesh counts too; both loops are
            // then skipped and nothing is divided by zero.
            Runs++;
            // The mean x must be complete before any vertex is compared with it, hence two loops.
            // Corners at x 50 and 150 in equal number give 100, so those at 50 turn blue and those
            // at 150 keep their colour.
            float middle = 0f;
            for (int i = 0; i < vh.currentVertCount; i++)
            {
                middle += vh.PopulateUIVertex(i).Position.X / vh.currentVertCount;
            }
            for (int i = 0; i < vh.currentVertCount; i++)
            {
                var vertex = vh.PopulateUIVertex(i);
                vertex.Color = vertex.Position.X < middle ? Blue : vertex.Color;
                // The outline's width travels in the normal's z. It is written even when it is 0,
                // which the text test expects to draw no outline.
                vertex.Normal = new Vector3(0, 0, Width);
                vertex.Tangent = new Vector4(0, 0, 0, 1);
                vertex.UV3 = new Vector4(1, 0, 0, 0);
                vh.SetUIVertex(vertex, i);
            }
        }
    }

    [Fact]
    public void An_image_draws_the_triangles_its_effect_rewrote_and_a_disabled_effect_leaves_it_plain()
    {
        var image = UiTree.ImageAt("image", _canvas, new(100, 100), new(100, 100));
        var effect = image.SceneObject.AddComponent<LeftBlue>();

        new UIPaintWalker().Paint(_painter);

        Assert.Equal(1, effect.Runs);
        Assert.Equal(2, _painter.Meshes.Count);
        Assert.All(_painter.Meshes, mesh => Assert.Equal(Blue, mesh.Colour));

        // Cleared so that the single mesh asserted below can only come from the second paint.
        _painter.Meshes.Clear();
        effect.Enabled = false;
        new UIPaintWalker().Paint(_painter);

        var plain = Assert.Single(_painter.Meshes);
        Assert.Equal(Color32.White, plain.Colour);
        Assert.Equal(1, effect.Runs);
    }

    [Fact]
    public void The_effects_run_again_only_when_the_graphics_mesh_changes_or_it_is_marked_dirty()
    {
        var image = UiTree.ImageAt("image", _canvas, new(100, 100), new(100, 100));
        var effect = image.SceneObject.AddComponent<LeftBlue>();

        new UIPaintWalker().Paint(_painter);
        // Each paint uses a new walker, so the run saved here cannot depend on anything held in a
        // walker instance.
        new UIPaintWalker().Paint(_painter);
        Assert.Equal(1, effect.Runs);

        image.SetVerticesDirty();
        new UIPaintWalker().Paint(_painter);
        Assert.Equal(2, effect.Runs);

        image.Color = Blue;
        new UIPaintWalker().Paint(_painter);
        image.RectTransform!.AnchoredPosition += new Vector2(10, 0);
        new UIPaintWalker().Paint(_painter);
        // Two runs so far, plus one for the new colour and one for the move.
        Assert.Equal(4, effect.Runs);
    }

    // The outline channels reach the painter only from a canvas that hands them on.
    [Theory]
    [InlineData(0f, true, 0)]
    [InlineData(3f, true, 8)]
    [InlineData(3f, false, 0)]
    public void A_text_draws_each_character_in_its_quads_colour_over_copies_in_its_outline_colour(float width, bool canvasHandsChannels, int copies)
    {
        // The three flags match the vertex fields that LeftBlue fills: UV3, Normal and Tangent.
        _canvas.AdditionalShaderChannels = canvasHandsChannels
            ? AdditionalCanvasShaderChannels.TexCoord3 | AdditionalCanvasShaderChannels.Normal | AdditionalCanvasShaderChannels.Tangent
            : AdditionalCanvasShaderChannels.None;
        var text = UiTree.Rect("text", _canvas, Vector2.Zero, Vector2.Zero, new(200, 40), new(100, 20)).SceneObject.AddComponent<Label>();
        text.Value = "A B";
        text.SceneObject.AddComponent<LeftBlue>().Width = width;

        new UIPaintWalker().Paint(_painter);

        var red = new Color32(255, 0, 0, 255);
        foreach (char letter in "AB")
        {
            // Recorded order is drawing order: the outline copies come first and the letter itself
            // last, on top of them.
            var drawn = _painter.Glyphs.Where(glyph => glyph.Codepoint == letter).ToList();
            Assert.Equal(copies + 1, drawn.Count);
            Assert.All(drawn.Take(copies), glyph => Assert.Equal(red, glyph.Colour));
            var own = drawn[^1];
            Assert.NotEqual(red, own.Colour);
            if (copies > 0)
            {
                // Only the farthest copy has to lie a full width away. The guard is needed because
                // Max throws on an empty sequence of floats.
                Assert.Equal(width, drawn.Take(copies).Max(glyph => Vector2.Distance(glyph.TopLeft, own.TopLeft)), 3);
            }
        }
        // The mean x of the text's vertices falls between the two letters, so A is recoloured and
        // B stays white.
        Assert.Equal(Blue, _painter.Glyphs.Last(glyph => glyph.Codepoint == 'A').Colour);
        Assert.Equal(Color32.White, _painter.Glyphs.Last(glyph => glyph.Codepoint == 'B').Colour);
    }
}
