using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Edge sharpening: each pixel moves away from the mean of its four neighbours, one screen pixel
/// (1 / "_ScreenWidth", 1 / "_ScreenHeight") away, by "_EdgeSharpness" quarters of the difference.
/// </summary>
internal static class SharpenPass
{
    public static void Run(Texture2D source, Texture2D destination, Material material)
    {
        float sharpness = PassValues.Float(material, "_EdgeSharpness");
        var texel = new Vector2(1f / Math.Max(1f, PassValues.Float(material, "_ScreenWidth")), 1f / Math.Max(1f, PassValues.Float(material, "_ScreenHeight")));
        for (int y = 0; y < destination.Height; y++)
        {
            for (int x = 0; x < destination.Width; x++)
            {
                var uv = PicturePixels.Uv(destination, x, y);
                var centre = PicturePixels.Sample(source, uv);
                var around = PicturePixels.Sample(source, uv + new Vector2(texel.X, 0f)) + PicturePixels.Sample(source, uv - new Vector2(texel.X, 0f))
                    + PicturePixels.Sample(source, uv + new Vector2(0f, texel.Y)) + PicturePixels.Sample(source, uv - new Vector2(0f, texel.Y));
                var sharpened = centre + (centre * 4f - around) * (0.25f * sharpness);
                PicturePixels.Write(destination, x, y, new Vector4(sharpened.X, sharpened.Y, sharpened.Z, centre.W));
            }
        }
    }
}
