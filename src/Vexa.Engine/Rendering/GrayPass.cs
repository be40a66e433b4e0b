using System.Numerics;

namespace Vexa.Engine;

/// <summary>The pass of the grey shader: each pixel becomes its brightness (0.299 R + 0.587 G + 0.114 B), alpha kept.</summary>
internal static class GrayPass
{
    public static void Run(Texture2D source, Texture2D destination, Material material)
    {
        for (int y = 0; y < destination.Height; y++)
        {
            for (int x = 0; x < destination.Width; x++)
            {
                Vector4 c = TextureSampling.Bilinear(source, TextureSampling.SourcePosition(source, destination, x, y));
                float grey = 0.299f * c.X + 0.587f * c.Y + 0.114f * c.Z;
                destination.SetPixel(x, y, TextureSampling.ToColor(new Vector4(grey, grey, grey, c.W)));
            }
        }
    }
}
