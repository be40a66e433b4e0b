using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

/// <summary>The passes that redraw objects into their own targets: the bloom mask, the hair mask and the down-scaled objects.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ObjectMaskTests : IDisposable
{
    private const int MaskLayer = 9;
    private const int OtherLayer = 10;
    private static readonly Color32 White = new(255, 255, 255, 255);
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
        Assert.Equal((16, 16), (mask.Width, mask.Height));
        Assert.Equal(shows ? new Color32(0, 0, 0, 255) : White, ScreenPassesTests.Pixel(mask, 8, 8));
        Assert.Equal(White, ScreenPassesTests.Pixel(mask, 0, 0));
        Assert.Equal(shows ? 1 : 0, bloom.m_ScriptablePass!.MaskedRenderers);
    }

    [Fact]
    public void The_hair_mask_holds_the_hair_in_the_hair_colour_and_the_face_in_the_face_colour()
    {
        var hair = new Material(Shader.Find("OMBRIX/Unlit")!);
        hair.SetVector("_Color", new Vector4(1f, 0f, 0f, 1f));
        var face = new Material(Shader.Find("OMBRIX/Unlit")!);
        face.SetVector("_Color", new Vector4(0f, 0f, 1f, 1f));
        _bed = Bed([new CharacterHairShadowRF { hairShadowMaskMaterial = hair, faceShadowMaskMaterial = face, cartoonHairLayerMask = 1 << MaskLayer, CartoonFaceLayerMask = 1 << OtherLayer }]);
        Ahead("Hair", MaskLayer).Transform.Position = new Vector3(-2f, 0f, 10f);
        Ahead("Face", OtherLayer).Transform.Position = new Vector3(2f, 0f, 10f);

        _bed.Render();

        var mask = Shader.GetGlobalRenderTexture("_HairShadowMaskTexture")!;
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
            tree.ExtraPassTags = ["DownScaled"];
        }

        _bed.Render();

        var reduced = Shader.GetGlobalRenderTexture(DownScaledRenderPass.Name_GlobalDownScaledRt)!;
        Assert.Equal((16, 16), (reduced.Width, reduced.Height));
        Assert.Equal(tagged ? new Color32(30, 160, 40, 255) : new Color32(0, 0, 0, 255), ScreenPassesTests.Pixel(reduced, 8, 8));
        Assert.Equal(new Color32(0, 0, 0, 255), ScreenPassesTests.Pixel(reduced, 0, 0));
    }

    private static PassBed Bed(ScriptableRendererFeature[] features)
    {
        var bed = new PassBed(features);
        bed.Camera.TargetTexture = new RenderTexture(32, 32, 24);
        bed.Camera.PixelWidth = 32;
        bed.Camera.PixelHeight = 32;
        return bed;
    }

    // A box two wide, ten ahead of the camera, under a plain shader.
    private static MeshRenderer Ahead(string name, int layer)
    {
        var holder = new SceneObject(name) { Layer = layer };
        holder.Transform.Position = new Vector3(0f, 0f, 10f);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = new Vector3(2f);
        renderer.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
        return renderer;
    }
}
