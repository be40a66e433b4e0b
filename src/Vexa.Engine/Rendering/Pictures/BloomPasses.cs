using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The masked bloom's passes. 0 keeps what is brighter than the threshold ("_Params" z, soft knee w, clamp y);
/// 1 is a four-tap box down-sample; 2 a copy; 3 mixes the up-sampled "_MainTexLowMip" into the level by scatter
/// ("_Params" x); 4 adds the bloom, tinted by "BloomTint" and scaled by "BloomIntensity", to "_BloomBlitTex", where
/// the mask "_BloomMaskTex" (white blooms) lets it through by "_BloomMaskStrength". 5 is 0 and 1 in one: the four
/// taps of the down-sample read the source through the threshold, so the full-size filtered picture is never made;
/// 6 is 4 added onto the destination itself (the scene), so the scene needs no copy; 7 is 6 where the mask lets the
/// whole bloom through, without reading it. 8 averages the thresholded pixels 2x − 1 and 2x in each direction into a
/// destination one larger than half the source, 9 the four of those that meet at each pixel's far corner into a
/// destination one smaller than its source: where a level is half the source, 8 then 9 give 5's picture, whose four
/// taps weigh the 4 × 4 pixels around the place equally, with each source pixel thresholded once. A source of the
/// destination's size (the filter's, the copy's, the up-sample's own level and the composite's scene) is read pixel
/// for pixel. 10 is 3 with the composite's tint and intensity applied and no alpha, for a product within 0 … 1, and 11
/// adds such a ready bloom to the destination as it stands: the same composite with the product worked out once per
/// pixel of the level instead of once per pixel of the scene.
/// </summary>
internal static class BloomPasses
{
    public static readonly Action<Texture2D, Texture2D, Material>[] All = [Filter, DownSample, Copy, UpSample, Composite, FilterDown, AddedComposite, AddedUnmasked, ThresholdedPairs, MeetingCorners, UpSampleReadyToAdd, AddedAsItStands];

    /// <summary>The passes that add to the destination rather than replace it.</summary>
    public static readonly HashSet<int> Adding = [6, 7, 11];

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

    private static void FilterDown(Texture2D source, Texture2D destination, Material material)
    {
        var parameters = PassValues.Vector(material, "_Params");
        var texel = new Vector2(1f / source.Width, 1f / source.Height);
        Each(destination, (_, _, uv) =>
            (FilteredSample(source, uv + new Vector2(-texel.X, -texel.Y), parameters) + FilteredSample(source, uv + new Vector2(texel.X, -texel.Y), parameters)
            + FilteredSample(source, uv + new Vector2(-texel.X, texel.Y), parameters) + FilteredSample(source, uv + new Vector2(texel.X, texel.Y), parameters)) * 0.25f);
    }

    private static void ThresholdedPairs(Texture2D source, Texture2D destination, Material material)
    {
        var parameters = PassValues.Vector(material, "_Params");
        Vector4 At(int x, int y) => Threshold(PicturePixels.Fetch(source, x, y), parameters);
        Each(destination, (x, y, _) => (At((2 * x) - 1, (2 * y) - 1) + At(2 * x, (2 * y) - 1) + At((2 * x) - 1, 2 * y) + At(2 * x, 2 * y)) * 0.25f);
    }

    private static void MeetingCorners(Texture2D source, Texture2D destination, Material material) =>
        Each(destination, (x, y, _) => PicturePixels.Sample(source, new Vector2((x + 1f) / source.Width, (y + 1f) / source.Height)));

    // The bilinear read of the thresholded picture: its four pixels around the place, each through the threshold.
    private static Vector4 FilteredSample(Texture2D source, Vector2 uv, Vector4 parameters)
    {
        float fx = uv.X * source.Width - 0.5f, fy = uv.Y * source.Height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        Vector4 At(int x, int y) => Threshold(TextureSampling.At(source, x, y) / 255f, parameters);
        var bottom = Vector4.Lerp(At(x0, y0), At(x0 + 1, y0), tx);
        var top = Vector4.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), tx);
        return Vector4.Lerp(bottom, top, ty);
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

    private static void UpSampleReadyToAdd(Texture2D source, Texture2D destination, Material material)
    {
        var low = PassValues.Target(material, "_MainTexLowMip")?.Surface;
        float scatter = PassValues.Vector(material, "_Params").X, intensity = PassValues.Float(material, "BloomIntensity");
        var tint = PassValues.Vector(material, "BloomTint");
        var strength = new Vector3(tint.X, tint.Y, tint.Z) * intensity;
        Each(destination, (x, y, uv) =>
        {
            var level = UpSampled(source, low, scatter, x, y, uv);
            return new Vector4(new Vector3(level.X, level.Y, level.Z) * strength, 0f);
        });
    }

    // The level's own pixel, mixed by the scatter with the level below read there where there is one.
    private static Vector4 UpSampled(Texture2D source, Texture2D? low, float scatter, int x, int y, Vector2 uv)
    {
        var high = PicturePixels.Fetch(source, x, y);
        return low is null ? high : Vector4.Lerp(high, PicturePixels.Sample(low, uv), scatter);
    }

    private static void AddedAsItStands(Texture2D source, Texture2D destination, Material material) =>
        Each(destination, (x, y, uv) =>
        {
            var bloom = PicturePixels.Sample(source, uv);
            var scene = PicturePixels.Fetch(destination, x, y);
            return new Vector4(scene.X + bloom.X, scene.Y + bloom.Y, scene.Z + bloom.Z, scene.W);
        });

    private static void Composite(Texture2D source, Texture2D destination, Material material) =>
        AddBloom(source, destination, material, PassValues.Target(material, "_BloomBlitTex")?.Surface, PassValues.Target(material, "_BloomMaskTex")?.Surface);

    private static void AddedComposite(Texture2D source, Texture2D destination, Material material) =>
        AddBloom(source, destination, material, destination, PassValues.Target(material, "_BloomMaskTex")?.Surface);

    private static void AddedUnmasked(Texture2D source, Texture2D destination, Material material) => AddBloom(source, destination, material, destination, null);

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
