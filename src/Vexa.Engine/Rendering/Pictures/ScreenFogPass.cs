using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The screen fog and cloud shadow: depth fog between the linear terms "_LinearGrad" and "_LinearOffs" of the view
/// distance, shaped by "_DepthFogFalloff" and "_DepthFogDensity", mixed by the mix keywords (add, blend by
/// "_FogBlendFactor", else multiply); sky pixels take "_SkyColor" under "_FADE_SKY". Cloud shadows are bands of
/// "_CloudShadowColor" over the picture, "_CloudShadowSize" per pixel, moving with "_CloudShadowMoveSpeed" over "_Time".
/// </summary>
internal static class ScreenFogPass
{
    public static void Run(Texture2D source, Texture2D destination, Material material)
    {
        var depthTarget = PassValues.Target(material, ScriptableRenderContext.CameraDepthTextureName);
        var projection = PassValues.Vector(material, ScriptableRenderer.ProjectionParamsName);
        bool fog = PassValues.Keyword(material, "_FOG_ENABLE"), cloud = PassValues.Keyword(material, "_CLOUDSHADOW_ENABLE");
        for (int y = 0; y < destination.Height; y++)
        {
            for (int x = 0; x < destination.Width; x++)
            {
                var uv = PicturePixels.Uv(destination, x, y);
                var colour = PicturePixels.Sample(source, uv);
                float depth = PicturePixels.Depth(depthTarget, uv);
                if (fog)
                {
                    colour = Fog(material, colour, depth, PicturePixels.EyeDepth(depth, projection));
                }
                if (cloud)
                {
                    colour = CloudShadow(material, colour, new Vector2(uv.X * source.Width, uv.Y * source.Height));
                }
                PicturePixels.Write(destination, x, y, colour);
            }
        }
    }

    private static Vector4 Fog(Material material, Vector4 colour, float depth, float eye)
    {
        float near = PicturePixels.Saturate(eye * PassValues.Float(material, "_LinearGrad") + PassValues.Float(material, "_LinearOffs"));
        float amount = PicturePixels.Saturate(MathF.Pow(1f - near, Math.Max(PassValues.Float(material, "_DepthFogFalloff"), 0.01f)) * PassValues.Float(material, "_DepthFogDensity"));
        bool sky = depth >= 0.99999f && PassValues.Keyword(material, "_FADE_SKY");
        var fogColour = PassValues.Vector(material, sky ? "_SkyColor" : "_FogColor");
        Vector3 rgb = new(colour.X, colour.Y, colour.Z), tint = new(fogColour.X, fogColour.Y, fogColour.Z);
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

    private static Vector4 CloudShadow(Material material, Vector4 colour, Vector2 pixel)
    {
        float scale = PassValues.Float(material, "_CloudShadowSize");
        var speed = PassValues.Vector(material, "_CloudShadowMoveSpeed");
        float time = PassValues.Float(material, "_Time");
        float u = (pixel.X + speed.X * time) * scale, v = (pixel.Y + speed.Y * time) * scale;
        float bands = 0.5f + 0.5f * MathF.Sin(u * 6.2831853f) * MathF.Sin(v * 6.2831853f);
        float shade = SmoothStep(0.3f, 0.7f, bands);
        var tint = PassValues.Vector(material, "_CloudShadowColor");
        var rgb = new Vector3(colour.X, colour.Y, colour.Z);
        rgb = Vector3.Lerp(rgb, rgb * new Vector3(tint.X, tint.Y, tint.Z), shade);
        return new Vector4(rgb, colour.W);
    }

    internal static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = PicturePixels.Saturate((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }
}
