using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Where a reflecting surface shows on its viewing camera's screen, as a part of the mirrored camera's texture: the
/// surface's material reads the reflection at each of its pixels' place on the screen, so the mirrored camera need
/// draw only that part, widened by how far the reflections' blur carries a pixel.
/// </summary>
public static class MirrorFootprint
{
    /// <summary>Pixels added round the surface's outline, for the rounding of the two projections.</summary>
    public const int EdgeMargin = 4;

    /// <summary>A reach past any texture's side.</summary>
    public const int WholeTexture = 1 << 20;

    /// <summary>
    /// The part of a texture of that size that the surface's box, placed by its transform, covers on the viewing
    /// camera's screen, widened by <paramref name="margin"/> pixels; empty when the box lies wholly off the screen,
    /// null (the whole texture) when it reaches behind the camera's near plane, where a screen outline of it does not exist.
    /// </summary>
    public static ViewportRect? Of(Camera viewing, Renderer surface, int width, int height, int margin)
    {
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        var half = surface.Size / 2f;
        for (int corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            var viewport = viewing.WorldToViewportPoint(surface.Transform.TransformPoint(surface.Center + offset));
            if (viewport.Z < viewing.NearClipPlane)
            {
                return null;
            }
            left = MathF.Min(left, viewport.X);
            right = MathF.Max(right, viewport.X);
            bottom = MathF.Min(bottom, viewport.Y);
            top = MathF.Max(top, viewport.Y);
        }
        // Wholly off one side of the screen: nothing of the surface shows, however wide the margin.
        if (right < 0f || left > 1f || top < 0f || bottom > 1f)
        {
            return new ViewportRect(0, 0, 0, 0);
        }
        int x0 = Math.Max(0, (int)MathF.Floor(Math.Max(left, 0f) * width) - margin);
        int y0 = Math.Max(0, (int)MathF.Floor(Math.Max(bottom, 0f) * height) - margin);
        int x1 = Math.Min(width, (int)MathF.Ceiling(Math.Min(right, 1f) * width) + margin);
        int y1 = Math.Min(height, (int)MathF.Ceiling(Math.Min(top, 1f) * height) + margin);
        return new ViewportRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// How far, in pixels of a reflection texture, the blur features of the reflections' renderer that are on carry
    /// a pixel's colour: the reduction and the enlargement back each blend a reduced pixel's neighbours, and each round's
    /// two Kawase steps sample bilinearly (offset + 0.5) reduced pixels away.
    /// </summary>
    public static int BlurReach()
    {
        var pipeline = QualitySettings.RenderPipeline ?? GraphicsSettings.DefaultRenderPipeline;
        int index = (int)OmbrixRenderingPaths.PlanarReflectionRenderData;
        if (pipeline is null || pipeline.RendererDataList.Count <= index)
        {
            return 0;
        }
        int reach = 0;
        foreach (var feature in pipeline.RendererDataList[index].RendererFeatures)
        {
            if (feature is OmbrixBlurRF { IsActive: true, _blurOn: true } blur)
            {
                reach = Math.Max(reach, Reach(blur._blurSize, blur._blurIterations, blur._downsample));
            }
        }
        return reach;
    }

    /// <summary>The reach of one blur's settings, in pixels of the texture it blurs.</summary>
    public static int Reach(float blurSize, int iterations, float downsample)
    {
        float reduced = 2f;
        for (int round = 0; round < iterations; round++)
        {
            reduced += 2f * (Math.Abs(OmbrixBlurRF.CustomRenderPass.Offset(blurSize, round, downsample)) + 1.5f);
        }
        // A reduced pixel spans 2 × down-sampling texture pixels; a smaller factor enlarges the copy instead. Settings
        // that make no finite reach (no down-sampling at all) blur the whole texture.
        float pixels = MathF.Ceiling(reduced * Math.Max(1f, 2f * downsample)) + 1f;
        return float.IsFinite(pixels) && pixels < WholeTexture ? (int)pixels : WholeTexture;
    }
}
