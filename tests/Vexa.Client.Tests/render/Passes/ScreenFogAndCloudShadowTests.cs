/*
 * Checks which values and keywords the screen fog and cloud shadow feature sends to its material,
 * when it queues its pass, and what the pass does to the picture. The volume component is placed
 * in the bed's global volume, so a test changes its settings, renders, and reads the material or
 * the active passes. Feature, component and bed live for one test, but the material keeps its
 * values between renders within it, and some tests rely on that.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class ScreenFogAndCloudShadowTests : IDisposable
{
    private readonly ScreenFogAndCloudShadowRenderFeature _feature = new();
    private readonly ScreenFogAndCloudShadow _fog = new();
    private readonly PassBed _bed;

    /// <summary>
    /// The bed is built here because a field initialiser cannot refer to the other instance fields.
    /// </summary>
    public ScreenFogAndCloudShadowTests() => _bed = new PassBed([_feature], _fog);

    public void Dispose() => _bed.Dispose();

    private Material Material => _feature.mFeatureMaterial!;

    [Fact]
    public void The_linear_depth_terms_come_from_the_start_and_end()
    {
        _fog.IsFogEnable.value = true;
        _bed.Render();

        // The default start is 15 and end 100, so the gradient is -1 / (100 - 15) and the offset
        // 100 / (100 - 15). Depth times gradient plus offset is then 1 at 15 and 0 at 100.
        Assert.Equal(-1f / 85f, Material.GetFloat("_LinearGrad"), 6);
        Assert.Equal(100f / 85f, Material.GetFloat("_LinearOffs"), 6);
        Assert.Equal(15f, Material.GetFloat("_DistanceOffset"));
        Assert.True(Material.IsKeywordEnabled("_FOG_ENABLE"));
    }

    [Theory]
    [InlineData(ScreenFogBlendMode.Add, true, false, 0.25f)]
    [InlineData(ScreenFogBlendMode.Blend, false, true, 0.75f)]
    [InlineData(ScreenFogBlendMode.Multiple, false, false, 0.25f)]
    public void The_blend_mode_picks_the_mix_keywords_and_only_blend_writes_its_factor(ScreenFogBlendMode mode, bool add, bool blend, float factor)
    {
        _fog.IsFogEnable.value = true;
        // The first frame leaves 0.25 and the blend keyword on the material. The second offers
        // 0.75, which only the blend mode takes up; the other modes must keep 0.25 and clear the
        // keyword.
        _fog.FogBlendMode.value = ScreenFogBlendMode.Blend;
        _fog.FogBlendFactor.value = 0.25f;
        _bed.Render();
        _fog.FogBlendMode.value = mode;
        _fog.FogBlendFactor.value = 0.75f;
        _bed.Render();

        Assert.Equal((add, blend, factor), (Material.IsKeywordEnabled("_FOG_MIX_ADD"), Material.IsKeywordEnabled("_FOG_MIX_BLEND"), Material.GetFloat("_FogBlendFactor")));
    }

    [Fact]
    public void The_player_clears_the_fog_only_when_there_is_a_main_player()
    {
        _fog.IsFogEnable.value = true;
        _fog.PlayerInteractivable.value = true;
        _bed.Render();
        // The bed's hook reports no main player, so the setting alone does not switch the keyword
        // on.
        Assert.False(Material.IsKeywordEnabled("_PLAYER_INTERACTIVE"));

        RenderWorldHooks.MainPlayerPosition = () => new Vector3(12f, 3f, -40f);
        _bed.Render();
        Assert.True(Material.IsKeywordEnabled("_PLAYER_INTERACTIVE"));
        // The first three parts are the player's position; the 5 is the default radius.
        Assert.Equal(new Vector4(12f, 3f, -40f, 5f), Material.GetVector("_PlayerPosAndRadius"));
    }

    [Fact]
    public void Cloud_shadow_alone_still_runs_the_pass_with_fog_off()
    {
        _fog.IsCloudShadowEnable.value = true;
        // The sampler is static and counts across tests, so the check uses the increase and not
        // the total.
        int measured = OmbrixScreenFogAndCloudShadowPass.mProfilingSampler.SampleCount;
        _bed.Render();

        Assert.Contains(_bed.Passes, p => p is OmbrixScreenFogAndCloudShadowPass);
        Assert.Equal(measured + 1, OmbrixScreenFogAndCloudShadowPass.mProfilingSampler.SampleCount);
        Assert.False(Material.IsKeywordEnabled("_FOG_ENABLE"));
        Assert.True(Material.IsKeywordEnabled("_CLOUDSHADOW_ENABLE"));
        Assert.Equal(new Vector4(15f, 15f, 0f, 0f), Material.GetVector("_CloudShadowMoveSpeed"));
        // The size is sent as its reciprocal, so the default of 100 arrives as 0.01.
        Assert.Equal(0.01f, Material.GetFloat("_CloudShadowSize"), 6);
    }

    [Theory]
    [InlineData(-100f, -0.01f)]
    [InlineData(-0.5f, -2f)]
    [InlineData(4f, 0.25f)]
    public void A_noise_or_cloud_size_other_than_zero_is_sent_as_its_reciprocal(float size, float sent)
    {
        _fog.IsFogEnable.value = true;
        _fog.IsCloudShadowEnable.value = true;
        _fog.FogNoiseSize2.value = size;
        _fog.CloudShadowSize.value = size;
        _bed.Render();

        // The sign survives: -0.5 gives 1 / -0.5 = -2, with no clamping to positive sizes.
        Assert.Equal((sent, sent), (Material.GetFloat("_FogNoiseSize2"), Material.GetFloat("_CloudShadowSize")));
    }

    [Fact]
    public void Zero_sizes_send_an_infinite_reciprocal_and_an_end_at_the_start_the_floored_gradient()
    {
        _fog.IsFogEnable.value = true;
        _fog.IsCloudShadowEnable.value = true;
        _fog.FogNoiseSize1.value = 0f;
        _fog.CloudShadowSize.value = 0f;
        // The gap between start and end becomes zero. It is floored at 0.000001 before the
        // division, which gives -1,000,000, whereas the sizes above have no floor and divide to
        // infinity.
        _fog.DepthFogEnd.value = _fog.DepthFogStart.value;
        _bed.Render();

        Assert.Equal(float.PositiveInfinity, Material.GetFloat("_FogNoiseSize1"));
        Assert.Equal(float.PositiveInfinity, Material.GetFloat("_CloudShadowSize"));
        Assert.Equal(-1_000_000f, Material.GetFloat("_LinearGrad"), 1);
    }

    [Fact]
    public void Both_off_post_processing_off_or_no_volume_add_no_pass()
    {
        _bed.Render();
        Assert.Empty(_bed.Passes);

        _fog.IsFogEnable.value = true;
        // Fog is now on, so post-processing is the only thing holding the pass back; it is
        // restored below before the volume is switched off, so that each condition is tried alone.
        _bed.Camera.RenderPostProcessing = false;
        _bed.Render();
        Assert.Empty(_bed.Passes);

        _bed.Camera.RenderPostProcessing = true;
        _bed.Volume.Enabled = false;
        _bed.Render();
        Assert.Empty(_bed.Passes);
    }

    [Fact]
    public void A_scene_view_gets_the_pass_only_with_a_preview_and_then_only_what_it_previews()
    {
        _fog.IsFogEnable.value = true;
        _bed.Camera.cameraType = CameraType.SceneView;
        _bed.Render();
        Assert.Empty(_bed.Passes);

        _fog.PreviewCloudInSceneView.value = true;
        _bed.Render();
        Assert.Single(_bed.Passes);
        // In the scene view the preview setting decides: fog stays off although enabled, and cloud
        // shadow is on although its own switch was never set.
        Assert.False(Material.IsKeywordEnabled("_FOG_ENABLE"));
        Assert.True(Material.IsKeywordEnabled("_CLOUDSHADOW_ENABLE"));
    }

    [Fact]
    public void The_pass_fogs_the_camera_picture_more_where_it_is_far()
    {
        _fog.IsFogEnable.value = true;
        _fog.FogBlendMode.value = ScreenFogBlendMode.Blend;
        _fog.FogBlendFactor.value = 1f;
        // White fog at full strength over a black background makes the pixel's brightness a direct
        // reading of the amount of fog.
        _fog.FogColor.value = Vector4.One;
        _bed.Camera.BackgroundColor = new Color32(0, 0, 0, 255);
        _bed.Camera.NearClipPlane = 1f;
        // The far plane at 200 lies past the default fog end of 100, so the empty background gets
        // the full amount.
        _bed.Camera.FarClipPlane = 200f;
        _bed.Render();

        var picture = new Texture2D(16, 12);
        // ReadPixels takes its pixels from the active render texture, a static setting, so it is
        // set just before the read and cleared straight after.
        RenderTexture.Active = _bed.Camera.TargetTexture;
        picture.ReadPixels(new System.Drawing.Rectangle(0, 0, 16, 12), 0, 0);
        RenderTexture.Active = null;
        // Nothing was drawn, so every pixel lies at the far plane, beyond the fog's end: fully fogged.
        Assert.Equal(new Color32(255, 255, 255, 255), picture.GetPixel(8, 6));
    }
}
