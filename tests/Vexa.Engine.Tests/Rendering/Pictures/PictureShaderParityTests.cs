/*
 * Draws one and the same picture with a shader on the graphics card and on the processor and
 * compares the results pixel by pixel. Configured fills a single material with the values for all
 * the shaders under test, Picture makes the source with its depths, and Ramp makes the extra
 * textures. The matrix and the depth texture travel as shader globals, so they must be set before
 * the blit that reads them. Both tests open a real window first and close it in a finally block,
 * also when an assertion fails.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Rendering.Pictures;

/// <summary>
/// Each picture shader run on the graphics card, read back, against the same shader run on the processor, over a
/// small picture with a colour ramp, a bright spot and a depth ramp: the two agree within 2 / 255 in every channel.
/// </summary>
public sealed class PictureShaderParityTests
{
    private const int Size = 24;

    /// <summary>
    /// Bloom pass 2 is missing here because it has a stricter test of its own below, which allows
    /// no difference at all.
    /// </summary>
    public static TheoryData<string, int> Cases => new()
    {
        { "Hidden/KawaseBlur", 0 },
        { "OMBRIX/Screen Fog And Cloud Shadow", 0 },
        { "OMBRIX/SGSR", 0 },
        { "OMBRIX/Bloom", 0 },
        { "OMBRIX/Bloom", 1 },
        { "OMBRIX/Bloom", 3 },
        { "OMBRIX/Bloom", 4 },
        { "OMBRIX/Screen Cloud", 0 },
        { "OMBRIX/Screen Shocky", 0 },
        { "OMBRIX/Screen Rgb Splitter", 0 },
    };

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public void The_card_draws_what_the_processor_draws(string shaderName, int pass)
    {
        using var host = new WindowHost(new WindowOptions("parity", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            // Taken after Open, as the cast throws unless the window has made the raylib device
            // the current one. The concrete type is needed for SendDepth.
            var device = (RaylibRenderDevice)RenderDevice.Current;
            var material = Configured(shaderName);
            Shader.SetGlobalMatrix(ScriptableRenderer.InverseViewProjectionName, InverseViewProjection());
            var onCard = Picture();
            // Picture writes its depths into DepthValues in main memory; they have to be sent
            // before a shader on the card can sample them.
            device.SendDepth(onCard);
            Shader.SetGlobalRenderTexture(ScriptableRenderContext.CameraDepthTextureName, onCard);
            // Bloom pass 1 is run into a target of half the size, 12 × 12 in place of 24 × 24.
            bool halves = shaderName == "OMBRIX/Bloom" && pass == 1;
            var cardResult = new RenderTexture(Size / (halves ? 2 : 1), Size / (halves ? 2 : 1));
            device.Blit(onCard, cardResult, material, pass);
            var fromCard = cardResult.Surface;

            // A second, fresh picture keeps the two runs apart. The global depth texture has to be
            // pointed at it as well, or the processor would read its depths from the card's
            // source.
            var onProcessor = Picture();
            var processorResult = new RenderTexture(cardResult.Width, cardResult.Height);
            Shader.SetGlobalRenderTexture(ScriptableRenderContext.CameraDepthTextureName, onProcessor);
            ProcessorRenderDevice.Instance.Blit(onProcessor, processorResult, material, pass);
            var fromProcessor = processorResult.LocalSurface;

            int worst = 0;
            for (int y = 0; y < cardResult.Height; y++)
            {
                for (int x = 0; x < cardResult.Width; x++)
                {
                    Color32 a = fromCard.GetPixel(x, y), b = fromProcessor.GetPixel(x, y);
                    // Keeps the largest difference of any single channel, not a sum: differences
                    // of 2, 1, 0 and 2 count as 2 and still pass.
                    worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A))));
                }
            }
            Assert.True(worst <= 2, $"{shaderName} pass {pass}: the card and the processor differ by {worst} / 255 (at the middle {fromCard.GetPixel(5, 5)} and {fromProcessor.GetPixel(5, 5)})");
            // Guards against an empty success: if a shader did nothing on either side, the two
            // would agree perfectly and the check above would pass.
            Assert.NotEqual(Picture().LocalSurface.GetRawData(), fromProcessor.GetRawData());
        }
        finally
        {
            host.Close();
        }
    }

    [WindowFact]
    public void The_cards_bloom_copy_gives_back_its_source_pixel_for_pixel()
    {
        using var host = new WindowHost(new WindowOptions("parity", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            var source = Picture();
            var copy = new RenderTexture(Size, Size);
            RenderDevice.Current.Blit(source, copy, Configured("OMBRIX/Bloom"), 2);

            // Compared with a newly made picture and not with source, so a blit that altered its
            // own source could not go unnoticed.
            Assert.Equal(Picture().LocalSurface.GetRawData(), copy.Surface.GetRawData());
        }
        finally
        {
            host.Close();
        }
    }

    // A colour ramp with a bright spot, and depths rising from near at the bottom to far at the top.
    private static RenderTexture Picture()
    {
        var target = new RenderTexture(Size, Size, 24);
        var pixels = target.LocalSurface;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                bool spot = Math.Abs(x - 12) < 3 && Math.Abs(y - 12) < 3;
                // The spot covers 10 to 14 both ways. Elsewhere the channels stay within a byte
                // for a size of 24: red and green end at 230, blue runs from 120 - 69 = 51 to 120
                // + 92 = 212. A larger Size could wrap.
                pixels.SetPixel(x, y, spot ? new Color32(255, 250, 240, 255) : new Color32((byte)(x * 10), (byte)(y * 10), (byte)(120 + x * 4 - y * 3), 255));
                // Rounded to whole 255ths, which an 8-bit channel can hold exactly: row 0 gives
                // 200 / 255, row 1 gives 202 / 255 and row 23 gives 1.
                target.DepthValues[y * Size + x] = MathF.Round(200f + y * 55f / (Size - 1)) / 255f;
            }
        }
        return target;
    }

    /// <summary>
    /// One set of values serves every shader in Cases, so a change made here for one of them may
    /// alter what another draws. Both devices get the same material, which leaves the device as the
    /// only difference.
    /// </summary>
    private static Material Configured(string shaderName)
    {
        var material = new Material(Shader.Find(shaderName)!);
        material.SetFloat("_Offset", 1.5f);
        // The far distance of 200 and its reciprocal must agree with FarClipPlane in
        // InverseViewProjection, as both describe the same camera.
        material.SetVector(ScriptableRenderer.ProjectionParamsName, new Vector4(1f, 0.3f, 200f, 1f / 200f));
        material.EnableKeyword("_FOG_ENABLE");
        material.EnableKeyword("_FOG_MIX_BLEND");
        material.EnableKeyword("_CLOUDSHADOW_ENABLE");
        // As a line, gradient × distance + offset, these two give 1 at a distance of 10 and 0 at
        // 50.
        material.SetFloat("_LinearGrad", -1f / 40f);
        material.SetFloat("_LinearOffs", 50f / 40f);
        material.SetFloat("_DepthFogFalloff", 1f);
        material.SetFloat("_DepthFogDensity", 1f);
        material.SetFloat("_FogBlendFactor", 0.9f);
        material.SetVector("_FogColor", new Vector4(0.4f, 0.58f, 0.61f, 1f));
        material.SetFloat("_CloudShadowSize", 1f / 16f);
        material.SetVector("_CloudShadowMoveSpeed", new Vector4(3f, 2f, 0f, 0f));
        material.SetVector("_CloudShadowColor", new Vector4(0.5f, 0.5f, 0.5f, 1f));
        // A fixed time, so that moving patterns stand at the same point in both runs.
        material.SetFloat("_Time", 1.25f);
        material.SetFloat("_EdgeSharpness", 1.5f);
        material.SetFloat("_ScreenWidth", Size);
        material.SetFloat("_ScreenHeight", Size);
        material.SetVector("_Params", new Vector4(0.5f, 100f, 0.6f, 0.3f));
        material.SetFloat("BloomIntensity", 1.5f);
        material.SetVector("BloomTint", new Vector4(1f, 0.9f, 0.8f, 1f));
        material.SetFloat("_BloomMaskStrength", 0.5f);
        material.SetRenderTexture("_MainTexLowMip", Ramp(Size / 2, 40));
        material.SetRenderTexture("_BloomBlitTex", Ramp(Size, 90));
        material.SetRenderTexture("_BloomMaskTex", Ramp(Size / 2, 200));
        material.SetVector("_Color", new Vector4(0.73f, 0.81f, 0.76f, 1f));
        material.SetFloat("_Fade", 0.6f);
        material.SetVector("_PlayerPos", new Vector4(12f, -40f, 0f, 0f));
        material.SetVector("_FocalPoint", new Vector4(0.5f, 0.5f, 0f, 0f));
        material.SetFloat("_Size", 0.25f);
        material.SetFloat("_Magnification", 0.4f);
        material.SetFloat("_Speed", 1f);
        material.SetFloat("_RgbSplitOffset", 4f);
        material.SetFloat("_RgbSplitRadius", 0.5f);
        material.SetFloat("_FogHeightStart", 0f);
        material.SetFloat("_FogHeight", 6f);
        material.SetFloat("_HeightFogFalloff", 1.5f);
        material.SetFloat("_HeightFogDensity", 0.8f);
        material.SetRenderTexture("_FogNoiseTexture", Ramp(Size, 20));
        material.SetFloat("_FogNoiseSize1", 1f / 30f);
        material.SetFloat("_FogNoiseSize2", 1f / 70f);
        material.SetVector("_FogMoveSpeed", new Vector4(1f, 2f, -1f, 0.5f));
        material.SetFloat("_FogNoiseContract", 1.4f);
        material.SetFloat("_FogNoiseDepthFalloff", 2f);
        material.SetRenderTexture("_FogLightmap", Ramp(Size, 100));
        material.SetVector("_FogLightmapPosAndSize", new Vector4(-20f, 0f, 40f, 60f));
        material.SetVector("_FogLightmapColor", new Vector4(0.3f, 0.2f, 0.1f, 1f));
        material.SetFloat("_FogLightmapFalloff", 1.2f);
        material.SetVector("_FogLightmapFalloffMin", new Vector4(0.1f, 2f, 0f, 0f));
        material.EnableKeyword("_PLAYER_INTERACTIVE");
        material.SetVector("_PlayerPosAndRadius", new Vector4(0f, 0f, 8f, 5f));
        material.SetFloat("_InteractiveFalloff", 2f);
        return material;
    }

    // A camera 3 above the ground looking slightly down, so that the picture's depths land on the ground and beyond.
    private static Matrix4x4 InverseViewProjection()
    {
        var eye = new SceneObject("Eye").AddComponent<Camera>();
        eye.PixelWidth = Size;
        eye.PixelHeight = Size;
        eye.FarClipPlane = 200f;
        eye.Transform.Position = new Vector3(0f, 3f, 0f);
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f);
        // System.Numerics multiplies row vectors from the left, so the view comes before the
        // projection; swapped, the inverse would place pixels wrongly.
        Matrix4x4.Invert(eye.worldToCameraMatrix * eye.projectionMatrix, out var inverse);
        return inverse;
    }

    private static RenderTexture Ramp(int size, byte start)
    {
        var target = new RenderTexture(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // The casts wrap above 255, so size and start go together: 200 with a side of 12
                // ends at 233, but with a side of 24 it would reach 269 and come out as 13.
                target.LocalSurface.SetPixel(x, y, new Color32((byte)(start + x * 3), (byte)(start + y * 2), start, 255));
            }
        }
        return target;
    }
}
