using System.Numerics;

namespace Vexa.Engine;

/// <summary>What the processor's picture shaders share: reading by texture coordinates in 0-to-1 channels, as the card's shaders do.</summary>
internal static class PicturePixels
{
    /// <summary>The texture coordinates of the centre of destination pixel (x, y).</summary>
    public static Vector2 Uv(Texture2D destination, int x, int y) => new((x + 0.5f) / destination.Width, (y + 0.5f) / destination.Height);

    /// <summary>The bilinear colour at texture coordinates, edges repeated, channels 0 to 1.</summary>
    public static Vector4 Sample(Texture2D texture, Vector2 uv) =>
        TextureSampling.Bilinear(texture, new Vector2(uv.X * texture.Width, uv.Y * texture.Height)) / 255f;

    /// <summary>The colour of pixel (x, y), channels 0 to 1: the read of a source of the destination's size.</summary>
    public static Vector4 Fetch(Texture2D texture, int x, int y) => TextureSampling.At(texture, x, y) / 255f;

    public static void Write(Texture2D destination, int x, int y, Vector4 colour) =>
        destination.SetPixel(x, y, TextureSampling.ToColor(Vector4.Clamp(colour, Vector4.Zero, Vector4.One) * 255f));

    /// <summary>The nearest depth of a target at texture coordinates; far (1) without a target.</summary>
    public static float Depth(RenderTexture? target, Vector2 uv)
    {
        if (target is null)
        {
            return 1f;
        }
        int x = Math.Clamp((int)(uv.X * target.Width), 0, target.Width - 1);
        int y = Math.Clamp((int)(uv.Y * target.Height), 0, target.Height - 1);
        return target.DepthValues[y * target.Width + x];
    }

    /// <summary>Distance along the view of a depth-buffer value, from the near and far planes of "_ProjectionParams".</summary>
    public static float EyeDepth(float depth, Vector4 projectionParams)
    {
        float near = projectionParams.Y, far = projectionParams.Z;
        if (far <= near)
        {
            return 0f;
        }
        float ndc = depth * 2f - 1f;
        return 2f * near * far / (far + near - ndc * (far - near));
    }

    public static float Saturate(float value) => Math.Clamp(value, 0f, 1f);
}
