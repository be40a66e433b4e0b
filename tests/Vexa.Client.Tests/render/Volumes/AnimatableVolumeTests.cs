/*
 * Follows a value from an animatable wrapper into the volume component it targets, on through the
 * blended stack and, for the screen cloud, into the pass's material. Wrap puts the wrapper on the
 * volume's object and loads it with the current values; a test then changes fields, Step lets the
 * wrapper write them and Render runs the pass. Checks are made at different points of that path,
 * so a failure shows which stage lost the value.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

/// <summary>The wrappers write into the volume's runtime copy after animation, never into the shared profile.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class AnimatableVolumeTests : IDisposable
{
    private readonly ScreenCloudRenderPassFeature _cloud = new();
    private readonly ScreenCloudVolume _shared = new();
    private readonly PassBed _bed;

    public AnimatableVolumeTests()
    {
        _cloud.settings.shader = Shader.Find(GameRenderPipeline.ScreenCloudShaderName);
        _bed = new PassBed([_cloud], _shared);
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_driven_fade_reaches_the_screen_cloud_pass_through_the_runtime_copy()
    {
        var wrapper = Wrap<AnimatableScreenCloudVolume>();
        wrapper.override_Fade = true;
        wrapper.Fade = 0.9f;
        _bed.Step();
        _bed.Render();

        Assert.Equal(0.9f, _cloud.ScreenCloudPass!.ScreenCloudMaterial!.GetFloat("_Fade"));
        // The shared component still has the 0.4 it started with, so the 0.9 can only have
        // travelled through the copy.
        Assert.Equal(0.4f, _shared.Fade.value);
    }

    [Fact]
    public void A_value_without_its_override_is_written_but_not_blended()
    {
        var wrapper = Wrap<AnimatableScreenCloudVolume>();
        wrapper.Fade = 0.9f;
        _bed.Step();
        _bed.Render();

        // The lower-case profile is the runtime copy, while the upper-case Profile used in other
        // tests is the shared one. Mixing them up would check or alter the wrong object.
        var copy = (ScreenCloudVolume)_bed.Volume.profile!.Components[0];
        Assert.Equal(0.9f, copy.Fade.value);
        // Blending skips a parameter whose override flag is off, so the material keeps 0.4
        // although the copy already holds 0.9.
        Assert.Equal(0.4f, _cloud.ScreenCloudPass!.ScreenCloudMaterial!.GetFloat("_Fade"));
    }

    [Fact]
    public void An_inactive_wrapper_switches_its_component_off()
    {
        var wrapper = Wrap<AnimatableScreenCloudVolume>();
        wrapper.active = false;
        _bed.Step();
        _bed.Render();

        Assert.False(_bed.Volume.profile!.Components[0].Active);
        // An inactive component is missing from the blended stack altogether, so readers must
        // expect null and not default values.
        Assert.Null(VolumeManager.instance.Update(_bed.Camera).GetComponent<ScreenCloudVolume>());
    }

    [Fact]
    public void The_fog_wrapper_leaves_the_light_map_distance_settings_to_the_volume()
    {
        var fog = new ScreenFogAndCloudShadow { FogLightmapDistanceFalloff = { value = 7f }, FogLightmapDistanceMin = { value = 0.3f } };
        // Added to the shared profile before Wrap, so that the wrapper finds a fog component to
        // bind to and read from.
        _bed.Volume.Profile!.Components.Add(fog);
        var wrapper = Wrap<AnimatableScreenFogAndCloudShadow>();
        wrapper.ReadFromVolumeComponent();
        wrapper.DepthFogEnd = 300f;
        wrapper.FogColor = new Vector4(1f, 0f, 0f, 1f);
        wrapper.WriteToVolumeComponent();

        var copy = _bed.Volume.profile!.Components.OfType<ScreenFogAndCloudShadow>().Single();
        Assert.Equal((300f, new Vector4(1f, 0f, 0f, 1f)), (copy.DepthFogEnd.value, copy.FogColor.value));
        // The wrapper does not write these two, so they keep 7 and 0.3; writing them from wrapper
        // defaults would wipe out what the volume sets.
        Assert.Equal((7f, 0.3f), (copy.FogLightmapDistanceFalloff.value, copy.FogLightmapDistanceMin.value));
        Assert.Equal(100f, fog.DepthFogEnd.value);
    }

    [Fact]
    public void A_standard_wrapper_drives_its_component_in_the_runtime_copy_and_reads_it_back()
    {
        var shared = new Vignette { intensity = { value = 0.2f, overrideState = true } };
        _bed.Volume.Profile!.Components.Add(shared);
        var wrapper = Wrap<AnimatableVignette>();
        wrapper.Reset();
        Assert.Equal((0.2f, true), (wrapper.Values.intensity.value, wrapper.Values.intensity.overrideState));

        // Only the value is changed, because the override flag was already read back as true. The
        // colour below had no override and needs its flag set too.
        wrapper.Values.intensity.value = 0.7f;
        wrapper.Values.color.value = new Vector4(1f, 0f, 0f, 1f);
        wrapper.Values.color.overrideState = true;
        _bed.Step();

        var blended = VolumeManager.instance.Update(_bed.Camera).GetComponent<Vignette>()!;
        Assert.Equal(0.7f, blended.intensity.value);
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), blended.color.value);
        Assert.Equal(0.2f, shared.intensity.value);
        wrapper.active = false;
        _bed.Step();
        Assert.Null(VolumeManager.instance.Update(_bed.Camera).GetComponent<Vignette>());
    }

    [Fact]
    public void The_map_pairs_each_volume_component_with_its_wrapper()
    {
        AnimatableVolumeComponentMapping.InitializeMap();

        Assert.Equal(typeof(AnimatableSGSRVolume), AnimatableVolumeComponentMapping.Map[typeof(SGSRVolume)]);
        Assert.Equal(typeof(AnimatableScreenShockyVolume), AnimatableVolumeComponentMapping.Map[typeof(ScreenShockyVolume)]);
        Assert.Equal(typeof(AnimatableVignette), AnimatableVolumeComponentMapping.Map[typeof(Vignette)]);
        Assert.Equal(5 + 17, AnimatableVolumeComponentMapping.Map.Count);
        // Each wrapper is created bare, with no scene object, so TargetType has to work without
        // one and must name the same component as its key in the map.
        Assert.All(AnimatableVolumeComponentMapping.Map, pair => Assert.Equal(pair.Key, ((AnimatableVolumeComponent)Activator.CreateInstance(pair.Value)!).TargetType));
    }

    /// <summary>
    /// Reading after the step gives the wrapper the volume's present values, such as a Fade of 0.4.
    /// Fields a test leaves alone are then written back unchanged and not replaced by the wrapper's
    /// defaults.
    /// </summary>
    private T Wrap<T>() where T : AnimatableVolumeComponent, new()
    {
        var holder = _bed.Volume.SceneObject;
        holder.AddComponent<AnimatableVolumeProfile>();
        var wrapper = holder.AddComponent<T>();
        _bed.Step();
        wrapper.ReadFromVolumeComponent();
        return wrapper;
    }
}
