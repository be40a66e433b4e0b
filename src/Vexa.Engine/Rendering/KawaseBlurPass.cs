using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// One Kawase blur step: each pixel is the mean of four bilinear samples taken diagonally at "_Offset" (the
/// material's, else the global one) + 0.5
/// source pixels from its centre. Repeated steps with growing offsets approach a wide Gaussian blur cheaply.
/// </summary>
internal static class KawaseBlurPass
{
    public const string OffsetProperty = "_Offset";

    public static void Run(Texture2D source, Texture2D destination, Material material)
    {
        float d = Math.Max(0f, PassValues.Float(material, OffsetProperty)) + 0.5f;
        for (int y = 0; y < destination.Height; y++)
        {
            for (int x = 0; x < destination.Width; x++)
            {
                Vector2 p = TextureSampling.SourcePosition(source, destination, x, y);
                Vector4 sum = TextureSampling.Bilinear(source, p + new Vector2(-d, -d))
                    + TextureSampling.Bilinear(source, p + new Vector2(d, -d))
                    + TextureSampling.Bilinear(source, p + new Vector2(-d, d))
                    + TextureSampling.Bilinear(source, p + new Vector2(d, d));
                destination.SetPixel(x, y, TextureSampling.ToColor(sum * 0.25f));
            }
        }
    }
}
