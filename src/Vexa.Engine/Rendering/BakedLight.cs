namespace Vexa.Engine;

/// <summary>
/// The baked light a renderer reads from its slot of <see cref="LightmapSettings.lightmaps"/>: the mean of the light
/// map's texels over the renderer's rectangle (its scale and offset), a texel of mid grey (128) leaving the colour
/// as it is, darker ones darkening it and lighter ones brightening it up to twice. A renderer without a slot, or
/// whose slot holds no readable light map, is drawn unchanged.
/// </summary>
public static class BakedLight
{
    private const float Neutral = 128f;

    /// <summary>The lit colour of the renderer under its baked light; the alpha stays.</summary>
    public static Color32 Apply(Renderer renderer, Color32 lit)
    {
        if (Factor(renderer) is not { } factor)
        {
            return lit;
        }

        return new Color32(Scale(lit.R, factor.X), Scale(lit.G, factor.Y), Scale(lit.B, factor.Z), lit.A);
    }

    /// <summary>The multiplier per colour channel of the renderer's baked light; null when it reads none.</summary>
    public static System.Numerics.Vector3? Factor(Renderer renderer)
    {
        var maps = LightmapSettings.lightmaps;
        int slot = renderer.lightmapIndex;
        if (slot < 0 || slot >= maps.Length || maps[slot]?.lightmapColor?.Pixels is not { Width: > 0, Height: > 0 } pixels)
        {
            return null;
        }

        return renderer.BakedLightOf(pixels, MeanOver);
    }

    private static System.Numerics.Vector3 MeanOver(Texture2D pixels, System.Numerics.Vector4 scaleOffset)
    {
        int left = Texel(scaleOffset.Z, pixels.Width), bottom = Texel(scaleOffset.W, pixels.Height);
        int right = Math.Max(left + 1, Texel(scaleOffset.Z + scaleOffset.X, pixels.Width));
        int top = Math.Max(bottom + 1, Texel(scaleOffset.W + scaleOffset.Y, pixels.Height));
        right = Math.Min(right, pixels.Width);
        top = Math.Min(top, pixels.Height);
        var sum = System.Numerics.Vector3.Zero;
        for (int y = bottom; y < top; y++)
        {
            for (int x = left; x < right; x++)
            {
                var texel = pixels.GetPixel(x, y);
                sum += new System.Numerics.Vector3(texel.R, texel.G, texel.B);
            }
        }

        return sum / ((right - left) * (top - bottom) * Neutral);
    }

    private static int Texel(float at, int size) => Math.Clamp((int)MathF.Floor(at * size), 0, size - 1);

    private static byte Scale(byte channel, float factor) => (byte)Math.Clamp(MathF.Round(channel * factor), 0f, 255f);
}
