using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The masked bloom's passes. 0 keeps what is brighter than the threshold ("_Params" z, soft knee w, clamp y);
/// 1 is a four-tap box down-sample; 2 a copy; 3 mixes the up-sampled "_MainTexLowMip" into the level by scatter
/// ("_Params" x); 4 adds the bloom, tinted by "BloomTint" and scaled by "BloomIntensity", to "_BloomBlitTex", where
/// the mask "_BloomMaskTex" (white blooms) lets it through by "_BloomMaskStrength". A source of the destination's size
/// (the filter's, the copy's, the up-sample's own level and the composite's scene) is read pixel for pixel.
/// </summary>
internal static class BloomPasses
{
    public static readonly Action<Texture2D, Texture2D, Material>[] All = [Filter, DownSample, Copy, UpSample, Composite];

    private static void Filter(Texture2D source, Texture2D destination, Material material)
    {
        var parameters = PassValues.Vector(material, "_Params");
        Each(destination, (x, y, _) => Threshold(PicturePixels.Fetch(source, x, y), parameters));
    }

    // What of a colour is brighter than the threshold, clamped to what an 8-bit target keeps.
    private static Vector4 Threshold(Vector4 c, Vector4 parameters)
    {
        float threshold = parameters.Z, knee = parameters.W, clamp = parameters.Y;
        var rgb = Vector3.Min(new Vector3(c.X, c.Y, c.Z), new Vector3(clamp));
        float brightness = Math.Max(rgb.X, Math.Max(rgb.Y, rgb.Z));
        float soft = Math.Clamp(brightness - threshold + knee, 0f, 2f * knee);
        soft = soft * soft / (4f * knee + 0.00001f);
        float contribution = Math.Max(soft, brightness - threshold) / Math.Max(brightness, 0.0001f);
        return Vector4.Clamp(new Vector4(rgb * contribution, 1f), Vector4.Zero, Vector4.One);
    }

    private static void DownSample(Texture2D source, Texture2D destination, Material material)
    {
        var texel = new Vector2(1f / source.Width, 1f / source.Height);
        Each(destination, (_, _, uv) =>
            (PicturePixels.Sample(source, uv + new Vector2(-texel.X, -texel.Y)) + PicturePixels.Sample(source, uv + new Vector2(texel.X, -texel.Y))
            + PicturePixels.Sample(source, uv + new Vector2(-texel.X, texel.Y)) + PicturePixels.Sample(source, uv + new Vector2(texel.X, texel.Y))) * 0.25f);
    }

    private static void Copy(Texture2D source, Texture2D destination, Material material) => Each(destination, (x, y, _) => PicturePixels.Fetch(source, x, y));

    private static void UpSample(Texture2D source, Texture2D destination, Material material)
    {
        var low = PassValues.Target(material, "_MainTexLowMip")?.Surface;
        float scatter = PassValues.Vector(material, "_Params").X;
        Each(destination, (x, y, uv) => UpSampled(source, low, scatter, x, y, uv));
    }

    // The level's own pixel, mixed by the scatter with the level below read there where there is one.
    private static Vector4 UpSampled(Texture2D source, Texture2D? low, float scatter, int x, int y, Vector2 uv)
    {
        var high = PicturePixels.Fetch(source, x, y);
        return low is null ? high : Vector4.Lerp(high, PicturePixels.Sample(low, uv), scatter);
    }

    private static void Composite(Texture2D source, Texture2D destination, Material material) =>
        AddBloom(source, destination, material, PassValues.Target(material, "_BloomBlitTex")?.Surface, PassValues.Target(material, "_BloomMaskTex")?.Surface);

    // The scene's pixel (none without a scene) with the tinted bloom added, let through by the mask where there is one.
    private static void AddBloom(Texture2D source, Texture2D destination, Material material, Texture2D? scene, Texture2D? mask)
    {
        float intensity = PassValues.Float(material, "BloomIntensity"), strength = PassValues.Float(material, "_BloomMaskStrength");
        var tint = PassValues.Vector(material, "BloomTint");
        Each(destination, (x, y, uv) =>
        {
            var bloom = PicturePixels.Sample(source, uv);
            var baseColour = scene is null ? Vector4.Zero : PicturePixels.Fetch(scene, x, y);
            float through = mask is null ? 1f : 1f + ((PicturePixels.Sample(mask, uv).X - 1f) * strength);
            var added = new Vector3(bloom.X, bloom.Y, bloom.Z) * new Vector3(tint.X, tint.Y, tint.Z) * (intensity * through);
            return new Vector4(new Vector3(baseColour.X, baseColour.Y, baseColour.Z) + added, baseColour.W);
        });
    }

    // The shade of destination pixel (x, y), whose centre lies at the texture coordinates it is also given.
    private static void Each(Texture2D destination, Func<int, int, Vector2, Vector4> shade)
    {
        for (int y = 0; y < destination.Height; y++)
        {
            for (int x = 0; x < destination.Width; x++)
            {
                PicturePixels.Write(destination, x, y, shade(x, y, PicturePixels.Uv(destination, x, y)));
            }
        }
    }
}
