/*
 * Renders small scenes through the bloom mask, hair mask, down-scale and outline features and
 * checks single pixels of what they draw. Each test builds its feature, hands it to Bed for a
 * square camera target, places boxes with Ahead where it needs objects, and renders. Most results
 * are then fetched as global shader textures, which the render publishes, so they must be read
 * after it; the outline test reads the camera's own target. Those globals and the pipeline setting
 * are static, which is why the class belongs to the shared collection.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

/// <summary>The passes that redraw objects: the bloom mask, the hair mask, the down-scaled objects and the outlines.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ObjectMaskTests : IDisposable
{
    /// <summary>
    /// A layer number, not a mask: features take the bit, so layer 9 is passed as 1 &lt;&lt; 9,
    /// which is 512.
    /// </summary>
    private const int MaskLayer = 9;
    private const int OtherLayer = 10;
    private static readonly Color32 White = new(255, 255, 255, 255);
    /// <summary>
    /// Created inside each test because the features differ; it stays null if a test fails before
    /// building it, hence the null check on disposal.
    /// </summary>
    private PassBed? _bed;

    public void Dispose() => _bed?.Dispose();

    [Theory]
    [InlineData(1 << MaskLayer, true)]
    [InlineData(0, false)]
    public void The_bloom_mask_shows_the_objects_of_its_layers_on_white(int layers, bool shows)
    {
        var bloom = new OmbrixBloomRF
        {
            layerMask = layers,
            bloomMat = new Material(Shader.Find(GameRenderPipeline.BloomShaderName)!),
            maskMat = new Material(Shader.Find(GameRenderPipeline.BloomMaskShaderName)!),
        };
        _bed = Bed([bloom]);
        Ahead("Lantern", MaskLayer);

        _bed.Render();

        var mask = Shader.GetGlobalRenderTexture("_BloomMaskTex")!;
        // The mask is half the camera target each way: Bed's 32 by 32 gives 16 by 16, so pixel 8,
        // 8 below is the middle, where the box stands.
        Assert.Equal((16, 16), (mask.Width, mask.Height));
        Assert.Equal(shows ? new Color32(0, 0, 0, 255) : White, ScreenPassesTests.Pixel(mask, 8, 8));
        // The box covers only the middle of the view, so the corner shows the cleared white even
        // when the layer is drawn.
        Assert.Equal(White, ScreenPassesTests.Pixel(mask, 0, 0));
    }

    [Fact]
    public void The_hair_mask_holds_the_hair_in_the_hair_colour_and_the_face_in_the_face_colour()
    {
        var hair = new Material(Shader.Find("OMBRIX/Unlit")!);
        hair.SetVector("_Color", new Vector4(1f, 0f, 0f, 1f));
        var face = new Material(Shader.Find("OMBRIX/Unlit")!);
        face.SetVector("_Color", new Vector4(0f, 0f, 1f, 1f));
        _bed = Bed([new CharacterHairShadowRF { hairShadowMaskMaterial = hair, faceShadowMaskMaterial = face, cartoonHairLayerMask = 1 << MaskLayer, CartoonFaceLayerMask = 1 << OtherLayer }]);
        // The boxes are two wide and centred at -2 and 2, so they span -3 to -1 and 1 to 3 and
        // leave a gap between them.
        Ahead("Hair", MaskLayer).Transform.Position = new Vector3(-2f, 0f, 10f);
        Ahead("Face", OtherLayer).Transform.Position = new Vector3(2f, 0f, 10f);

        _bed.Render();

        var mask = Shader.GetGlobalRenderTexture("_HairShadowMaskTexture")!;
        // Columns 10 and 22 lie six to either side of the middle column 16, one on each box. The
        // objects' own material is the same for both, so the red and blue can only come from the
        // feature's two materials.
        Assert.Equal(new Color32(255, 0, 0, 255), ScreenPassesTests.Pixel(mask, 10, 16));
        Assert.Equal(new Color32(0, 0, 255, 255), ScreenPassesTests.Pixel(mask, 22, 16));
        Assert.Equal(White, ScreenPassesTests.Pixel(mask, 16, 30));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Down_scaled_objects_are_drawn_only_when_they_carry_the_pass_tag(bool tagged)
    {
        _bed = Bed([new OmbrixDownScaleRenderer { DownScale = 0.5f, LayerMask = 1 << MaskLayer }]);
        var tree = Ahead("Tree", MaskLayer);
        tree.BaseColor = new Color32(30, 160, 40, 255);
        if (tagged)
        {
            // The tag is put on the renderer, so both cases share one shader and differ in nothing
            // but the tag.
            tree.ExtraPassTags = ["DownScaled"];
        }

        _bed.Render();

        var reduced = Shader.GetGlobalRenderTexture(DownScaledRenderPass.Name_GlobalDownScaledRt)!;
        Assert.Equal((16, 16), (reduced.Width, reduced.Height));
        // Without the tag the object is left out although its layer matches, and the middle keeps
        // the opaque black seen in the corner.
        Assert.Equal(tagged ? new Color32(30, 160, 40, 255) : new Color32(0, 0, 0, 255), ScreenPassesTests.Pixel(reduced, 8, 8));
        Assert.Equal(new Color32(0, 0, 0, 255), ScreenPassesTests.Pixel(reduced, 0, 0));
    }

    // The layers change between frames; a frame without layers shows a white mask whatever an earlier frame drew.
    [Fact]
    public void The_bloom_mask_follows_its_layers_from_frame_to_frame()
    {
        var bloom = new OmbrixBloomRF
        {
            bloomMat = new Material(Shader.Find(GameRenderPipeline.BloomShaderName)!),
            maskMat = new Material(Shader.Find(GameRenderPipeline.BloomMaskShaderName)!),
        };
        _bed = Bed([bloom]);
        Ahead("Lantern", MaskLayer);
        var seen = new List<(Color32 Middle, Color32 Corner)>();
        // The order covers switching on, switching off, two empty frames in a row, and switching
        // on again after them.
        foreach (int layers in new[] { 0, 1 << MaskLayer, 0, 0, 1 << MaskLayer })
        {
            bloom.layerMask = layers;
            _bed.Render();
            var mask = Shader.GetGlobalRenderTexture("_BloomMaskTex")!;
            Assert.Equal((16, 16), (mask.Width, mask.Height));
            // The pixels are copied out as colours within the loop, since a later frame may draw
            // into the same texture.
            seen.Add((ScreenPassesTests.Pixel(mask, 8, 8), ScreenPassesTests.Pixel(mask, 0, 0)));
        }

        var black = new Color32(0, 0, 0, 255);
        Assert.Equal([(White, White), (black, White), (White, White), (White, White), (black, White)], seen);
    }

    // Two cameras of different sizes drawn in turn, as the world and a preview camera share the renderer: each keeps
    // its white mask from frame to frame rather than making one anew.
    [Fact]
    public void Cameras_of_two_sizes_in_turn_keep_their_white_masks()
    {
        var bloom = new OmbrixBloomRF
        {
            bloomMat = new Material(Shader.Find(GameRenderPipeline.BloomShaderName)!),
            maskMat = new Material(Shader.Find(GameRenderPipeline.BloomMaskShaderName)!),
        };
        _bed = Bed([bloom]);
        // No object is placed in this test, so every mask has to be white throughout.
        var small = _bed.Camera.TargetTexture!;
        var large = new RenderTexture(48, 40, 24);
        var masks = new List<RenderTexture>();
        foreach (var target in new[] { small, large, small, large, small })
        {
            // Only the target changes while the camera's pixel size stays at 32, so the mask's
            // size has to follow the target: 48 by 40 gives 24 by 20.
            _bed.Camera.TargetTexture = target;
            _bed.Render();
            masks.Add(Shader.GetGlobalRenderTexture("_BloomMaskTex")!);
        }

        Assert.Equal([(16, 16), (24, 20), (16, 16), (24, 20), (16, 16)], masks.Select(m => (m.Width, m.Height)));
        // Compares references, not contents: the small target's frames are 0, 2 and 4, the large
        // one's 1 and 3, and a frame of the other size in between must not replace the texture.
        Assert.Same(masks[0], masks[2]);
        Assert.Same(masks[0], masks[4]);
        Assert.Same(masks[1], masks[3]);
        Assert.All(masks, m => Assert.Equal(White, ScreenPassesTests.Pixel(m, m.Width - 1, m.Height - 1)));
    }

    [Fact]
    public void The_down_scaled_scene_shader_is_drawn_by_the_down_scaled_pass_and_not_as_a_lit_model()
    {
        var shader = Shader.Find("OMBRIX/Scene/OMBRIX_Scene_DownScaled")!;
        Assert.True(shader.HasPassTag("DownScaled"));
        Assert.False(shader.HasPassTag(Shader.ForwardLitPass));
        _bed = Bed([new OmbrixDownScaleRenderer { DownScale = 0.5f, LayerMask = 1 << MaskLayer }]);
        var mist = Ahead("Mist", MaskLayer);
        mist.BaseColor = new Color32(190, 214, 236, 255);
        // Replaces the plain material that Ahead assigned. No extra tag is set on the renderer
        // here, so the pass has to find its tag on the shader.
        mist.sharedMaterial = new Material(shader);

        _bed.Render();

        var reduced = Shader.GetGlobalRenderTexture(DownScaledRenderPass.Name_GlobalDownScaledRt)!;
        Assert.Equal(new Color32(190, 214, 236, 255), ScreenPassesTests.Pixel(reduced, 8, 8));
    }

    // A box two wide whose near face stands three ahead of the camera: the outline stands round that face, a few
    // pixels wide, and nothing is drawn beyond it; a shader without an outline pass gets none.
    [Theory]
    [InlineData("OMBRIX/Roles/CartoonChar_4_Line", true)]
    [InlineData("OMBRIX/Roles/CartoonChar_4", false)]
    public void The_outline_pass_draws_a_rim_round_the_models_of_outlined_shaders(string shaderName, bool outlined)
    {
        var feature = new OutlineRenderPassFeature();
        // A larger target than the other tests use, so that a rim a few pixels wide can be told
        // from what lies beyond it.
        _bed = Bed([feature], size: 128);
        var lantern = Ahead("Lantern", MaskLayer);
        // The box is two deep, so a centre at 4 puts its near face at 3, the depth used for the
        // edge below.
        lantern.Transform.Position = new Vector3(0f, 0f, 4f);
        lantern.sharedMaterial = new Material(Shader.Find(shaderName)!);
        var target = _bed.Camera.TargetTexture!;

        _bed.Render();

        // Column 0 of the middle row lies clear of the box and gives the colour to expect wherever
        // no outline is drawn.
        var background = ScreenPassesTests.Pixel(target, 0, 64);
        // Projects the right-hand edge of the near face, x 1 at depth 3, to its pixel column; two
        // pixels further is inside the rim and twelve is past it.
        int edge = (int)MathF.Round(_bed.Camera.WorldToScreenPoint(new Vector3(1f, 0f, 3f)).X);
        var outline = ScriptableRenderContext.DefaultOutlineColour;
        // The default colour holds channels from 0 to 1, so each is scaled by 255 and rounded to
        // match the stored bytes; 0.2 becomes 51.
        var rimColour = new Color32((byte)MathF.Round(outline.X * 255f), (byte)MathF.Round(outline.Y * 255f), (byte)MathF.Round(outline.Z * 255f), 255);
        Assert.Equal(outlined ? rimColour : background, ScreenPassesTests.Pixel(target, edge + 2, 64));
        Assert.Equal(background, ScreenPassesTests.Pixel(target, edge + 12, 64));
        Assert.Equal(outlined ? 1 : 0, feature.OutlinePass!.DrawnOutlines);
    }

    private static PassBed Bed(ScriptableRendererFeature[] features, int size = 32)
    {
        var bed = new PassBed(features);
        // Replaces the 16 by 12 target PassBed sets up. Target and pixel size are set together,
        // since the sizes and pixel positions the tests expect are worked out from them.
        bed.Camera.TargetTexture = new RenderTexture(size, size, 24);
        bed.Camera.PixelWidth = size;
        bed.Camera.PixelHeight = size;
        return bed;
    }

    // A box two wide, ten ahead of the camera, under a plain shader.
    private static MeshRenderer Ahead(string name, int layer)
    {
        var holder = new SceneObject(name) { Layer = layer };
        holder.Transform.Position = new Vector3(0f, 0f, 10f);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        // The single value fills all three axes, so at ten ahead the box reaches from depth 9 to
        // 11.
        renderer.Size = new Vector3(2f);
        renderer.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
        return renderer;
    }
}
