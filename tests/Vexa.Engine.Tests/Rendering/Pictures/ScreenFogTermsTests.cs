using System.Numerics;

namespace Vexa.Engine.Tests.Rendering.Pictures;

/// <summary>
/// The screen fog's terms that place pixels in the world, on the processor: a camera 3 above flat ground looking
/// level, every pixel 20 ahead, a grey picture fogged white by the blend mode.
/// </summary>
public sealed class ScreenFogTermsTests : IDisposable
{
    private const int Size = 32;
    private const float Ahead = 20f;
    private readonly HeadlessHost _host = new();
    private readonly Camera _eye;

    public ScreenFogTermsTests()
    {
        _eye = new SceneObject("Eye").AddComponent<Camera>();
        _eye.PixelWidth = Size;
        _eye.PixelHeight = Size;
        _eye.FarClipPlane = 200f;
        _eye.Transform.Position = new Vector3(0f, 3f, 0f);
        Matrix4x4.Invert(_eye.worldToCameraMatrix * _eye.projectionMatrix, out var inverse);
        Shader.SetGlobalMatrix(ScriptableRenderer.InverseViewProjectionName, inverse);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Height_fog_is_thick_below_its_top_and_gone_above_it()
    {
        var material = Fog();
        material.SetFloat("_HeightFogDensity", 1f);

        var fogged = Run(material);

        // Rows run from the bottom: the lowest see the ground's height, the highest lie over 9 up, above the fog's top of 6.
        Assert.True(fogged.GetPixel(16, 2).R > 180, $"low pixels stay at {fogged.GetPixel(16, 2).R}");
        Assert.Equal(100, fogged.GetPixel(16, Size - 2).R);
        Assert.True(fogged.GetPixel(16, 8).R > fogged.GetPixel(16, 20).R);
    }

    [Fact]
    public void The_fog_clears_round_the_player_on_the_ground()
    {
        var material = Fog();
        material.SetFloat("_HeightFogDensity", 1f);
        material.EnableKeyword("_PLAYER_INTERACTIVE");
        // The ground point seen at the middle column, 20 ahead.
        material.SetVector("_PlayerPosAndRadius", new Vector4(0f, 0f, Ahead, 4f));
        material.SetFloat("_InteractiveFalloff", 1f);

        var fogged = Run(material);

        Assert.InRange(fogged.GetPixel(16, 4).R, 100, 120);
        Assert.True(fogged.GetPixel(1, 4).R > 140, $"far from the player the fog stays at {fogged.GetPixel(1, 4).R}");
    }

    [Fact]
    public void Noise_thins_the_fog_where_it_is_dark_and_thickens_it_where_it_is_bright()
    {
        var material = Fog();
        material.SetFloat("_HeightFogDensity", 0.5f);
        var plain = Run(material);
        material.SetRenderTexture("_FogNoiseTexture", Halves(new Color32(0, 0, 0, 255), new Color32(255, 255, 255, 255)));
        // One noise tile 40 wide, its dark half left of x = 0 … 20 in the world.
        material.SetFloat("_FogNoiseSize1", 1f / 40f);
        material.SetFloat("_FogNoiseSize2", 1f / 40f);
        material.SetFloat("_FogNoiseContract", 1f);
        material.SetFloat("_FogNoiseDepthFalloff", 10f);

        var noisy = Run(material);

        Assert.True(noisy.GetPixel(20, 4).R < plain.GetPixel(20, 4).R, $"the dark half keeps {noisy.GetPixel(20, 4).R} against {plain.GetPixel(20, 4).R}");
        Assert.True(noisy.GetPixel(12, 4).R > plain.GetPixel(12, 4).R, $"the bright half keeps {noisy.GetPixel(12, 4).R} against {plain.GetPixel(12, 4).R}");
    }

    [Fact]
    public void The_fog_light_map_tints_the_fog_only_over_its_rectangle()
    {
        var material = Fog();
        material.SetFloat("_HeightFogDensity", 1f);
        material.SetRenderTexture("_FogLightmap", Halves(new Color32(255, 255, 255, 255), new Color32(255, 255, 255, 255)));
        // Over the ground right of the middle only.
        material.SetVector("_FogLightmapPosAndSize", new Vector4(0.5f, 0f, 100f, 100f));
        material.SetVector("_FogLightmapColor", new Vector4(-1f, 0f, 0f, 1f));
        material.SetFloat("_FogLightmapFalloff", 1f);
        material.SetVector("_FogLightmapFalloffMin", new Vector4(0f, 1f, 0f, 0f));

        var fogged = Run(material);

        Assert.True(fogged.GetPixel(28, 3).R < fogged.GetPixel(28, 3).G - 50, $"the lit fog is {fogged.GetPixel(28, 3)}");
        Assert.Equal(fogged.GetPixel(3, 3).R, fogged.GetPixel(3, 3).G);
    }

    private Texture2D Run(Material material)
    {
        var picture = new RenderTexture(Size, Size, 24);
        picture.LocalSurface.Fill(new Color32(100, 100, 100, 255));
        var clip = Vector4.Transform(new Vector4(0f, 3f, Ahead, 1f), _eye.worldToCameraMatrix * _eye.projectionMatrix);
        Array.Fill(picture.DepthValues, clip.Z / clip.W * 0.5f + 0.5f);
        Shader.SetGlobalRenderTexture(ScriptableRenderContext.CameraDepthTextureName, picture);
        var result = new RenderTexture(Size, Size);
        ProcessorRenderDevice.Instance.Blit(picture, result, material, 0);
        return result.LocalSurface;
    }

    // Fog of white blended in fully, from height fog alone (no depth fog), 6 thick over the ground, at full strength 20 ahead.
    private static Material Fog()
    {
        var material = new Material(Shader.Find("OMBRIX/Screen Fog And Cloud Shadow")!);
        material.SetVector(ScriptableRenderer.ProjectionParamsName, new Vector4(1f, 0.3f, 200f, 1f / 200f));
        material.EnableKeyword("_FOG_ENABLE");
        material.EnableKeyword("_FOG_MIX_BLEND");
        material.SetFloat("_FogBlendFactor", 1f);
        material.SetVector("_FogColor", Vector4.One);
        material.SetFloat("_DepthFogDensity", 0f);
        material.SetFloat("_LinearGrad", -1f / Ahead);
        material.SetFloat("_LinearOffs", 1f);
        material.SetFloat("_FogHeightStart", 0f);
        material.SetFloat("_FogHeight", 6f);
        material.SetFloat("_HeightFogFalloff", 1f);
        return material;
    }

    // Left half one colour, right half the other.
    private static RenderTexture Halves(Color32 left, Color32 right)
    {
        var texture = new RenderTexture(16, 16);
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                texture.LocalSurface.SetPixel(x, y, x < 8 ? left : right);
            }
        }
        return texture;
    }
}
