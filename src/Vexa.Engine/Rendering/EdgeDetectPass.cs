using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The edge-detect post effect's pass. The host keeps no depth or normals beside a picture, so every mode finds
/// edges in the brightness: the Sobel gradient at "_SampleDistance" pixels, scaled by "_Sensitivity" x and raised to
/// "_Exponent", counts as an edge above "_Threshold"; edges are drawn black over the picture faded towards
/// "_BgColor" by "_BgFade" (1 shows the edges alone).
/// </summary>
internal static class EdgeDetectPass
{
    /// <summary>The shader's five passes, one per mode, all alike here.</summary>
    public static readonly Action<Texture2D, Texture2D, Material>[] Modes = [Run, Run, Run, Run, Run];

    public static void Run(Texture2D source, Texture2D destination, Material material)
    {
        float distance = Math.Max(1f, material.GetFloat("_SampleDistance"));
        float sensitivity = material.GetVector("_Sensitivity").X;
        float exponent = material.GetFloat("_Exponent");
        float threshold = material.GetFloat("_Threshold");
        float fade = Math.Clamp(material.GetFloat("_BgFade"), 0f, 1f);
        // Set as a colour or a vector; white when not set, as a colour the material does not hold reads.
        var background = material.TryGetVector("_BgColor", out var set) ? set : Vector4.One;
        for (int y = 0; y < destination.Height; y++)
        {
            for (int x = 0; x < destination.Width; x++)
            {
                Vector2 at = TextureSampling.SourcePosition(source, destination, x, y);
                // Sampled channels run from 0 to 255; the effect works on 0 to 1.
                Vector4 colour = TextureSampling.Bilinear(source, at) / 255f;
                float gradient = Gradient(source, at, distance) * sensitivity;
                float edge = gradient > threshold ? MathF.Pow(Math.Min(gradient, 1f), Math.Max(exponent, 1e-3f)) : 0f;
                Vector4 shown = Vector4.Lerp(colour, background, fade) * (1f - edge);
                destination.SetPixel(x, y, Color32.FromUnit(shown with { W = colour.W }));
            }
        }
    }

    private static float Gradient(Texture2D source, Vector2 at, float d)
    {
        float L(float dx, float dy) => Brightness(TextureSampling.Bilinear(source, at + new Vector2(dx * d, dy * d)));
        float gx = L(1, -1) + 2f * L(1, 0) + L(1, 1) - L(-1, -1) - 2f * L(-1, 0) - L(-1, 1);
        float gy = L(-1, 1) + 2f * L(0, 1) + L(1, 1) - L(-1, -1) - 2f * L(0, -1) - L(1, -1);
        return MathF.Sqrt(gx * gx + gy * gy) / 4f;
    }

    private static float Brightness(Vector4 c) => (0.299f * c.X + 0.587f * c.Y + 0.114f * c.Z) / 255f;
}
