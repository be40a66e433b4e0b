using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class TwoLayerReflectionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Material _material = new(Shader.Find("Mirror_shader")!);

    public void Dispose()
    {
        PlanarReflection.WorldCamera = () => DynamicRenderQueueManager.Instance.WorldCameraLookup();
        _host.Dispose();
    }

    [Theory]
    [InlineData(1920, 1080, 2, 320, 180)]
    [InlineData(1920, 1080, 1, 640, 360)]
    [InlineData(1000, 700, 2, 167, 117)]
    public void The_textures_are_a_third_of_the_down_sampled_size(int w, int h, int down, int tw, int th) =>
        Assert.Equal((tw, th), PlanarReflection.TextureSize(w, h, down));

    [Fact]
    public void Both_layers_render_into_their_own_textures()
    {
        var (surface, main) = Surface(secondLayer: true);
        main.Render();

        Assert.Equal((320, 180), (surface._reflectionCamera!.TargetTexture!.Width, surface._reflectionCamera.TargetTexture.Height));
        Assert.Same(surface._reflectionCamera.TargetTexture, _material.GetRenderTexture(PlanarReflection._reflectionTex));
        Assert.Same(surface._reflectionCamera2!.TargetTexture, _material.GetRenderTexture(PlanarReflection._reflectionTex2));
        Assert.Equal(new Color32(0, 255, 0, 255), surface._reflectionCamera2.BackgroundColor);
        Assert.EndsWith("_Second Layer", surface._reflectionCamera2.SceneObject.Name);
    }

    [Fact]
    public void A_second_layer_switched_on_later_waits_for_a_new_first_camera()
    {
        var (surface, main) = Surface(secondLayer: false);
        main.Render();
        Assert.Null(_material.GetRenderTexture(PlanarReflection._reflectionTex2));

        surface.SecondLayer = true;
        main.Render();
        Assert.Null(surface._reflectionCamera2);
    }

    [Fact]
    public void Disabling_keeps_the_cameras_and_destroying_removes_them()
    {
        var (surface, main) = Surface(secondLayer: true);
        main.Render();
        var first = surface._reflectionCamera!;

        surface.Enabled = false;
        surface.Enabled = true;
        Assert.Same(first, surface._reflectionCamera);

        SceneObject.DestroyImmediate(surface.SceneObject);
        Assert.True(first.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Without_a_main_camera_it_does_not_listen()
    {
        PlanarReflection.WorldCamera = () => null;
        var holder = new SceneObject("Water");
        holder.AddComponent<MeshRenderer>().sharedMaterial = _material;
        var surface = holder.AddComponent<PlanarReflection>();
        var other = new SceneObject("Other").AddComponent<Camera>();
        other.Render();

        Assert.Null(surface._reflectionCamera);
    }

    private (PlanarReflection Surface, Camera Main) Surface(bool secondLayer)
    {
        var eye = new SceneObject("Main") { Tag = Camera.MainCameraTag };
        var main = eye.AddComponent<Camera>();
        main.PixelWidth = 1920;
        main.PixelHeight = 1080;
        PlanarReflection.WorldCamera = () => main;
        var holder = new SceneObject("Water");
        holder.SetActive(false);
        holder.AddComponent<MeshRenderer>().sharedMaterial = _material;
        var surface = holder.AddComponent<PlanarReflection>();
        surface.SecondLayer = secondLayer;
        holder.SetActive(true);
        _host.Loop.RunFrame(0.016f);
        return (surface, main);
    }
}
