/*
 * The feature's material is the state everything here shares: ApplyParams, SetFogEnable and
 * SetCloudEnable write values and keywords to it, and Execute draws with whatever it then holds.
 * ApplyParams therefore has to come before the blit that should show the settings. Keywords stay
 * on the material from one call to the next, so each setting that is applied either enables its
 * keyword or disables it explicitly. Without a material the setters do nothing.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Copies the blended fog and cloud-shadow settings into the feature's material as shader values and keywords, and
/// blits the camera colour through it.
/// </summary>
public sealed class OmbrixScreenFogAndCloudShadowPass : ScriptableRenderPass
{
    public const string Keyword_EogEnable = "_FOG_ENABLE";
    public const string Keyword_FadeSkyEnable = "_FADE_SKY";
    public const string Keyword_FogMixAdd = "_FOG_MIX_ADD";
    public const string Keyword_FogMixBlend = "_FOG_MIX_BLEND";
    public const string Keyword_PlayerInterActive = "_PLAYER_INTERACTIVE";
    public const string Keyword_CloudShadowEnable = "_CLOUDSHADOW_ENABLE";
    public const string CommandBufferName = "Screen Cloud And Fog";

    public static readonly ProfilingSampler mProfilingSampler = new("ScreenFogAndCloudShadow");

    /// <summary>The smallest depth-fog span the gradient is taken of, so an end at the start gives a finite gradient.</summary>
    public const float SmallestSpan = 0.000001f;

    private readonly Material? mFeatureMaterial;

    /// <summary>
    /// Only the material is kept; the shader and the parent feature are not used. The caller makes
    /// the material, and this pass never replaces it.
    /// </summary>
    public OmbrixScreenFogAndCloudShadowPass(Shader? featureShader, ScriptableRendererFeature? parentRenderFeature, Material? featureMaterial) =>
        mFeatureMaterial = featureMaterial;

    /// <summary>Never set; kept for shaders that read a transmittance table.</summary>
    public Texture? TransmittanceLut;

    public float TransmittanceDistance = 100f;

    /// <summary>
    /// Flips the keyword alone and leaves the fog values as last applied. The next ApplyParams sets
    /// the keyword again from the volume, so this call holds only until then.
    /// </summary>
    public void SetFogEnable(bool enable) => Switch(mFeatureMaterial, Keyword_EogEnable, enable);

    public void SetCloudEnable(bool enable) => Switch(mFeatureMaterial, Keyword_CloudShadowEnable, enable);

    public void ApplyParams(ScreenFogAndCloudShadow volume)
    {
        if (mFeatureMaterial is not { } material)
        {
            return;
        }
        if (volume.IsFogEnable.value)
        {
            ApplyFog(material, volume);
        }
        else
        {
            // Only the main fog keyword is cleared. The fog values and the sky, mix and player
            // keywords keep their last state until fog is applied again.
            material.DisableKeyword(Keyword_EogEnable);
        }

        if (volume.IsCloudShadowEnable.value)
        {
            material.SetTexture("_CloudShadowTexture", volume.CloudShadowTexture.value);
            var speed = volume.CloudShadowMoveSpeed.value;
            material.SetVector("_CloudShadowMoveSpeed", new Vector4(speed.X, speed.Y, 0f, 0f));
            material.SetVector("_CloudShadowColor", volume.CloudShadowColor.value);
            // A size of 4 is sent as 0.25, so a larger size means fewer repeats.
            material.SetFloat("_CloudShadowSize", Reciprocal(volume.CloudShadowSize.value));
            material.EnableKeyword(Keyword_CloudShadowEnable);
        }
        else
        {
            material.DisableKeyword(Keyword_CloudShadowEnable);
        }
    }

    public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData) =>
        FullScreenBlit.Run(context, ref renderingData, mFeatureMaterial, CommandBufferName, mProfilingSampler);

    /// <summary>1 / value: the shader takes sizes as how often the pattern repeats a metre; a size of 0 sends an infinity.</summary>
    internal static float Reciprocal(float value) => 1f / value;

    private static void ApplyFog(Material material, ScreenFogAndCloudShadow volume)
    {
        material.SetFloat("_FogHeightStart", volume.FogHeightStart.value);
        material.SetFloat("_FogHeight", volume.FogHeight.value);
        material.SetVector("_FogColor", volume.FogColor.value);
        material.SetVector("_SkyColor", volume.SkyColor.value);
        material.SetFloat("_HeightFogDensity", volume.HeightFogDensity.value);
        material.SetFloat("_HeightFogFalloff", volume.HeightFogFalloff.value);
        material.SetFloat("_FogNoiseContract", volume.FogNoiseContract.value);
        material.SetFloat("_DepthFogDensity", volume.DepthFogDensity.value);
        material.SetFloat("_DepthFogFalloff", volume.DepthFogFalloff.value);

        // With a start of 10 and an end of 60 the gradient is 1 / 50 = 0.02, so the values sent
        // are −0.02 and 0.02 × 60 = 1.2. The line −0.02 × d + 1.2 is 1 at the start and 0 at the
        // end. An end at or before the start uses the smallest span, which gives a gradient of
        // about 1,000,000.
        float gradient = 1f / Math.Max(volume.DepthFogEnd.value - volume.DepthFogStart.value, SmallestSpan);
        material.SetFloat("_LinearGrad", -gradient);
        material.SetFloat("_LinearOffs", gradient * volume.DepthFogEnd.value);
        material.SetFloat("_DistanceOffset", volume.DepthFogStart.value);

        material.SetFloat("_FogNoiseSize1", Reciprocal(volume.FogNoiseSize1.value));
        material.SetFloat("_FogNoiseSize2", Reciprocal(volume.FogNoiseSize2.value));
        Vector2 speed1 = volume.FogNoiseMoveSpeed1.value, speed2 = volume.FogNoiseMoveSpeed2.value;
        // Both noise layers share one vector: the first layer's speed in x and y, the second's in
        // z and w.
        material.SetVector("_FogMoveSpeed", new Vector4(speed1.X, speed1.Y, speed2.X, speed2.Y));
        material.SetTexture("_FogNoiseTexture", volume.FogNoiseTexture.value);
        material.SetFloat("_FogNoiseDepthFalloff", volume.FogNoiseDepthFalloff.value);

        material.SetTexture("_FogLightmap", volume.FogLightmap.value);
        material.SetVector("_FogLightmapPosAndSize", volume.FogLightmapPosAndSize.value);
        material.SetVector("_FogLightmapColor", volume.FogLightmapColor.value);
        material.SetFloat("_FogLightmapDistanceFalloff", volume.FogLightmapDistanceFalloff.value);
        material.SetFloat("_FogLightmapFalloff", volume.FogLightmapFalloff.value);
        // Carries the minimum distance in x and, in y, the same distance falloff that is also sent
        // as a float of its own.
        material.SetVector("_FogLightmapFalloffMin", new Vector4(volume.FogLightmapDistanceMin.value, volume.FogLightmapDistanceFalloff.value, 0f, 0f));

        material.EnableKeyword(Keyword_EogEnable);
        Switch(material, Keyword_FadeSkyEnable, volume.FadeToSky.value);
        // At most one mix keyword may stay on, so each case also clears what an earlier mode could
        // have left. Multiple is expressed by having neither keyword, and any value other than
        // Blend and Multiple is treated as additive. The blend factor is written only for Blend,
        // so the other modes leave the old one in place.
        switch (volume.FogBlendMode.value)
        {
            case ScreenFogBlendMode.Blend:
                material.DisableKeyword(Keyword_FogMixAdd);
                material.EnableKeyword(Keyword_FogMixBlend);
                material.SetFloat("_FogBlendFactor", volume.FogBlendFactor.value);
                break;
            case ScreenFogBlendMode.Multiple:
                material.DisableKeyword(Keyword_FogMixAdd);
                material.DisableKeyword(Keyword_FogMixBlend);
                break;
            default:
                material.EnableKeyword(Keyword_FogMixAdd);
                material.DisableKeyword(Keyword_FogMixBlend);
                break;
        }

        // The player's position is asked for only when the setting is on. The hook returns null
        // while there is no main player, and the keyword is then switched off, so a position left
        // on the material is not used with it.
        if (volume.PlayerInteractivable.value && RenderWorldHooks.MainPlayerPosition() is { } player)
        {
            material.EnableKeyword(Keyword_PlayerInterActive);
            // The position fills x, y and z, and the radius goes in w.
            material.SetVector("_PlayerPosAndRadius", new Vector4(player, volume.InteractiveRadius.value));
            material.SetFloat("_InteractiveFalloff", volume.InteractiveFalloff.value);
        }
        else
        {
            material.DisableKeyword(Keyword_PlayerInterActive);
        }
    }

    /// <summary>
    /// Accepts a null material and then does nothing, which lets the public switches pass the field
    /// on unchecked.
    /// </summary>
    internal static void Switch(Material? material, string keyword, bool on)
    {
        if (on)
        {
            material?.EnableKeyword(keyword);
        }
        else
        {
            material?.DisableKeyword(keyword);
        }
    }
}
