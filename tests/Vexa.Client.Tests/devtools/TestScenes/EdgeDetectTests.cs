using System.Numerics;
using Vexa.Client.DevTools;
using Vexa.Client.Tests.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.TestScenes;

[Collection(SharedStateCollection.Name)]
public sealed class EdgeDetectTests : IDisposable
{
    private static readonly Color32 Grey = new(90, 90, 90, 255);
    private static readonly Color32 Red = new(255, 0, 0, 255);

    private PassBed? _bed;

    public void Dispose() => _bed?.Dispose();

    private static T EdgesOnlyInRed<T>() where T : EdgeDetectPostProcessing, new()
    {
        var settings = new T();
        settings.edgesOnly.value = 1f;
        settings.edgesOnly.overrideState = true;
        settings.edgesOnlyBgColor.value = Vector4.UnitX + Vector4.UnitW;
        settings.edgesOnlyBgColor.overrideState = true;
        return settings;
    }

    private Color32 Drawn(params VolumeComponent[] settings)
    {
        _bed = new PassBed([new EdgeDetectRendererFeature()], settings);
        _bed.Camera.BackgroundColor = Grey;
        _bed.Render();
        return ScreenPassesTests.Pixel(_bed.Camera.TargetTexture!, 8, 6);
    }

    public static TheoryData<VolumeComponent> Variants => [EdgesOnlyInRed<EdgeDetect_AfterStack>(), EdgesOnlyInRed<EdgeDetect_BeforeStack>(), EdgesOnlyInRed<EdgeDetect_BeforeTransparent>()];

    [Theory]
    [MemberData(nameof(Variants))]
    public void Each_variant_s_settings_are_drawn_over_the_camera_picture(VolumeComponent settings)
    {
        Assert.Equal(Red, Drawn(settings));
        Assert.Equal(DepthTextureMode.Depth, _bed!.Camera.DepthTextureMode);
    }

    [Fact]
    public void Settings_of_no_variant_and_no_settings_at_all_leave_the_picture()
    {
        Assert.Equal(Grey, Drawn(EdgesOnlyInRed<EdgeDetectPostProcessing>()));
        _bed!.Dispose();
        Assert.Equal(Grey, Drawn());
    }

    [Fact]
    public void Each_renderer_reads_only_its_own_variant()
    {
        var settings = EdgesOnlyInRed<EdgeDetect_BeforeStack>();
        _bed = new PassBed([new EdgeDetectRendererFeature()], settings);
        _bed.Render();
        var stack = VolumeManager.instance.Update(_bed.Camera);

        Assert.NotNull(stack.GetComponent<EdgeDetect_BeforeStack>());
        Assert.Null(stack.GetComponent<EdgeDetect_AfterStack>());
        Assert.Equal([RenderPassEvent.BeforeRenderingTransparents, RenderPassEvent.BeforeRenderingPostProcessing, RenderPassEvent.AfterRenderingPostProcessing],
            _bed.Passes.Select(p => p.renderPassEvent));
    }

    [Theory]
    [InlineData(EdgeDetectMode.SobelDepth, DepthTextureMode.Depth)]
    [InlineData(EdgeDetectMode.SobelDepthThin, DepthTextureMode.Depth)]
    [InlineData(EdgeDetectMode.TriangleDepthNormals, DepthTextureMode.DepthNormals)]
    [InlineData(EdgeDetectMode.RobertsCrossDepthNormals, DepthTextureMode.DepthNormals)]
    [InlineData(EdgeDetectMode.TriangleLuminance, DepthTextureMode.None)]
    public void The_camera_textures_follow_the_mode(EdgeDetectMode mode, DepthTextureMode expected)
    {
        var settings = new EdgeDetect_AfterStack();
        settings.mode.value = mode;

        Assert.Equal(expected, new EdgeDetectPostProcessingRenderer_AfterStack().GetCameraFlags(settings));
        Assert.Equal(DepthTextureMode.None, new EdgeDetectPostProcessingRenderer_AfterStack().GetCameraFlags(null));
    }
}
