using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Colour split: red is read "_RgbSplitOffset" pixels to the right and blue as far to the left, growing from
/// nothing at the centre to the full offset at "_RgbSplitRadius" from it (in texture coordinates); green stays.
/// </summary>
internal static class RgbSplitPass
{
    public static void Run(Texture2D source, Texture2D destination, Material material)
    {
        float offset = PassValues.Float(material, "_RgbSplitOffset");
        float radius = Math.Max(PassValues.Float(material, "_RgbSplitRadius"), 0.0001f);
        for (int y = 0; y < destination.Height; y++)
        {
            for (int x = 0; x < destination.Width; x++)
            {
                var uv = PicturePixels.Uv(destination, x, y);
                float reach = PicturePixels.Saturate(Vector2.Distance(uv, new Vector2(0.5f, 0.5f)) / radius);
                var shift = new Vector2(offset * reach / source.Width, 0f);
                var centre = PicturePixels.Sample(source, uv);
                float red = PicturePixels.Sample(source, uv + shift).X, blue = PicturePixels.Sample(source, uv - shift).Z;
                PicturePixels.Write(destination, x, y, new Vector4(red, centre.Y, blue, centre.W));
            }
        }
    }
}
