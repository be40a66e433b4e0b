using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The screen fog and cloud shadow. Each pixel is placed back in the world from its depth through the global
/// "_InvViewProjection". Fog is the union of depth fog (between the linear terms "_LinearGrad" and "_LinearOffs" of
/// the view distance, shaped by "_DepthFogFalloff" and "_DepthFogDensity") and height fog (thickest at
/// "_FogHeightStart", gone "_FogHeight" above it, shaped by "_HeightFogFalloff" and "_HeightFogDensity", and growing
/// with the distance as the depth fog does). A bound "_FogNoiseTexture", read twice over the ground at the scales
/// "_FogNoiseSize1" and "_FogNoiseSize2" and moving with "_FogMoveSpeed", thins and thickens the near fog (contrast
/// "_FogNoiseContract", reach "_FogNoiseDepthFalloff"); a bound "_FogLightmap" over the ground rectangle
/// "_FogLightmapPosAndSize" adds "_FogLightmapColor" to the fog colour where it is bright ("_FogLightmapFalloff")
/// and the fog thick (from "_FogLightmapFalloffMin" x, shaped by its y); under "_PLAYER_INTERACTIVE" the fog clears
/// round the ground point of "_PlayerPosAndRadius" within its radius (edge "_InteractiveFalloff"). The fog is mixed
/// by the mix keywords (add, blend by "_FogBlendFactor", else multiply); sky pixels take "_SkyColor" under
/// "_FADE_SKY". Cloud shadows lie on the ground, not the sky: "_CloudShadowColor" where the sky over a ground point is
/// cloudy, read from a bound "_CloudShadowTexture" laid once every 1 / "_CloudShadowSize" metres, else from a soft noise
/// of a few clouds a tile, the whole moving with "_CloudShadowMoveSpeed" over "_Time".
/// </summary>
internal static class ScreenFogPass
{
    public static void Run(Texture2D source, Texture2D destination, Material material)
    {
        var depthTarget = PassValues.Target(material, ScriptableRenderContext.CameraDepthTextureName);
        var projection = PassValues.Vector(material, ScriptableRenderer.ProjectionParamsName);
        var toWorld = PassValues.Matrix(ScriptableRenderer.InverseViewProjectionName);
        var noise = PassValues.Target(material, "_FogNoiseTexture")?.Surface;
        var lightmap = PassValues.Target(material, "_FogLightmap")?.Surface;
        var clouds = PassValues.Target(material, "_CloudShadowTexture")?.Surface;
        bool fog = PassValues.Keyword(material, "_FOG_ENABLE"), cloud = PassValues.Keyword(material, "_CLOUDSHADOW_ENABLE");
        for (int y = 0; y < destination.Height; y++)
        {
            for (int x = 0; x < destination.Width; x++)
            {
                var uv = PicturePixels.Uv(destination, x, y);
                var colour = PicturePixels.Sample(source, uv);
                float depth = PicturePixels.Depth(depthTarget, uv);
                var world = fog || cloud ? WorldOf(uv, depth, toWorld) : Vector3.Zero;
                if (fog)
                {
                    colour = Fog(material, colour, depth, PicturePixels.EyeDepth(depth, projection), world, noise, lightmap);
                }
                if (cloud && depth < 0.99999f)
                {
                    colour = CloudShadow(material, colour, new Vector2(world.X, world.Z), clouds);
                }
                PicturePixels.Write(destination, x, y, colour);
            }
        }
    }

    /// <summary>The world point of a pixel at texture coordinates and depth, through the inverse view-projection.</summary>
    internal static Vector3 WorldOf(Vector2 uv, float depth, Matrix4x4 toWorld)
    {
        var world = Vector4.Transform(new Vector4(uv.X * 2f - 1f, uv.Y * 2f - 1f, depth * 2f - 1f, 1f), toWorld);
        return Math.Abs(world.W) < 1e-8f ? Vector3.Zero : new Vector3(world.X, world.Y, world.Z) / world.W;
    }

    private static Vector4 Fog(Material material, Vector4 colour, float depth, float eye, Vector3 world, Texture2D? noise, Texture2D? lightmap)
    {
        float near = PicturePixels.Saturate(eye * PassValues.Float(material, "_LinearGrad") + PassValues.Float(material, "_LinearOffs"));
        float depthAmount = PicturePixels.Saturate(MathF.Pow(1f - near, Math.Max(PassValues.Float(material, "_DepthFogFalloff"), 0.01f)) * PassValues.Float(material, "_DepthFogDensity"));
        float above = PicturePixels.Saturate(1f - (world.Y - PassValues.Float(material, "_FogHeightStart")) / Math.Max(PassValues.Float(material, "_FogHeight"), 0.0001f));
        float heightAmount = PicturePixels.Saturate(Pow(above, Math.Max(PassValues.Float(material, "_HeightFogFalloff"), 0.01f)) * PassValues.Float(material, "_HeightFogDensity")) * (1f - near);
        float amount = 1f - (1f - depthAmount) * (1f - heightAmount);
        var ground = new Vector2(world.X, world.Z);
        if (noise is not null)
        {
            amount = PicturePixels.Saturate(amount * NoiseFactor(material, noise, ground, eye));
        }
        if (PassValues.Keyword(material, "_PLAYER_INTERACTIVE"))
        {
            var player = PassValues.Vector(material, "_PlayerPosAndRadius");
            float reach = PicturePixels.Saturate(Vector2.Distance(ground, new Vector2(player.X, player.Z)) / Math.Max(player.W, 0.0001f));
            amount *= Pow(reach, Math.Max(PassValues.Float(material, "_InteractiveFalloff"), 0.01f));
        }

        bool sky = depth >= 0.99999f && PassValues.Keyword(material, "_FADE_SKY");
        var fogColour = PassValues.Vector(material, sky ? "_SkyColor" : "_FogColor");
        Vector3 rgb = new(colour.X, colour.Y, colour.Z), tint = new(fogColour.X, fogColour.Y, fogColour.Z);
        if (lightmap is not null)
        {
            tint += LightmapTint(material, lightmap, ground, amount);
        }
        if (PassValues.Keyword(material, "_FOG_MIX_ADD"))
        {
            rgb += tint * amount;
        }
        else if (PassValues.Keyword(material, "_FOG_MIX_BLEND"))
        {
            rgb = Vector3.Lerp(rgb, tint, amount * PassValues.Float(material, "_FogBlendFactor"));
        }
        else
        {
            rgb *= Vector3.Lerp(Vector3.One, tint, amount);
        }
        return new Vector4(rgb, colour.W);
    }

    // Two layers of the noise, contrasted round their middle; 1 leaves the fog as it is, and the noise's hold fades with the distance.
    private static float NoiseFactor(Material material, Texture2D noise, Vector2 ground, float eye)
    {
        var speed = PassValues.Vector(material, "_FogMoveSpeed");
        float time = PassValues.Float(material, "_Time");
        float size1 = PassValues.Float(material, "_FogNoiseSize1"), size2 = PassValues.Float(material, "_FogNoiseSize2");
        float first = PicturePixels.Sample(noise, Fract((ground + new Vector2(speed.X, speed.Y) * time) * size1)).X;
        float second = PicturePixels.Sample(noise, Fract((ground + new Vector2(speed.Z, speed.W) * time) * size2)).X;
        float n = PicturePixels.Saturate(((first + second) * 0.5f - 0.5f) * PassValues.Float(material, "_FogNoiseContract") + 0.5f);
        float hold = MathF.Exp(-eye * 0.01f / Math.Max(PassValues.Float(material, "_FogNoiseDepthFalloff"), 0.01f));
        return 1f + (2f * n - 1f) * hold;
    }

    private static Vector3 LightmapTint(Material material, Texture2D lightmap, Vector2 ground, float amount)
    {
        var rect = PassValues.Vector(material, "_FogLightmapPosAndSize");
        var uv = new Vector2((ground.X - rect.X) / Math.Max(rect.Z, 0.0001f), (ground.Y - rect.Y) / Math.Max(rect.W, 0.0001f));
        if (uv.X < 0f || uv.X > 1f || uv.Y < 0f || uv.Y > 1f)
        {
            return Vector3.Zero;
        }
        float light = Pow(PicturePixels.Sample(lightmap, uv).X, PassValues.Float(material, "_FogLightmapFalloff"));
        var min = PassValues.Vector(material, "_FogLightmapFalloffMin");
        float thick = PicturePixels.Saturate((amount - min.X) / Math.Max(1f - min.X, 0.0001f));
        var colour = PassValues.Vector(material, "_FogLightmapColor");
        return new Vector3(colour.X, colour.Y, colour.Z) * (light * Pow(thick, min.Y));
    }

    /// <summary>x to the power p, 0 for x of 0 (where the card's power is undefined).</summary>
    private static float Pow(float x, float p) => x > 0f ? MathF.Pow(x, p) : 0f;

    private static Vector2 Fract(Vector2 v) => v - new Vector2(MathF.Floor(v.X), MathF.Floor(v.Y));

    private static Vector4 CloudShadow(Material material, Vector4 colour, Vector2 ground, Texture2D? clouds)
    {
        float shade = SmoothStep(0.45f, 0.75f, CloudOver(material, ground, clouds));
        var tint = PassValues.Vector(material, "_CloudShadowColor");
        var rgb = new Vector3(colour.X, colour.Y, colour.Z);
        rgb = Vector3.Lerp(rgb, rgb * new Vector3(tint.X, tint.Y, tint.Z), shade);
        return new Vector4(rgb, colour.W);
    }

    // How cloudy the sky is over a ground point: the bound texture laid once a tile, else a soft noise of a few clouds a tile.
    internal static float CloudOver(Material material, Vector2 ground, Texture2D? clouds)
    {
        var speed = PassValues.Vector(material, "_CloudShadowMoveSpeed");
        var tile = (ground + new Vector2(speed.X, speed.Y) * PassValues.Float(material, "_Time")) * PassValues.Float(material, "_CloudShadowSize");
        if (clouds is not null)
        {
            return PicturePixels.Sample(clouds, Fract(tile)).X;
        }
        return ValueNoise(tile * 4f) * 0.65f + ValueNoise(tile * 9f) * 0.35f;
    }

    // Value noise, smooth between the corners of its unit cells.
    private static float ValueNoise(Vector2 p)
    {
        var cell = new Vector2(MathF.Floor(p.X), MathF.Floor(p.Y));
        var f = p - cell;
        var u = f * f * (new Vector2(3f) - 2f * f);
        float bottom = float.Lerp(Lattice(cell), Lattice(cell + Vector2.UnitX), u.X);
        float top = float.Lerp(Lattice(cell + Vector2.UnitY), Lattice(cell + Vector2.One), u.X);
        return float.Lerp(bottom, top, u.Y);
    }

    private static float Lattice(Vector2 cell)
    {
        float v = MathF.Sin(Vector2.Dot(cell, new Vector2(127.1f, 311.7f))) * 43758.5453f;
        return v - MathF.Floor(v);
    }

    internal static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = PicturePixels.Saturate((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }
}
