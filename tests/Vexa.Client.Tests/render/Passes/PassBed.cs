using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

/// <summary>
/// A headless host with a one-renderer pipeline of the given features, a game camera with post-processing drawing
/// into a small target, and a global volume whose profile holds the given components.
/// </summary>
internal sealed class PassBed : IDisposable
{
    private readonly HeadlessHost _host = new();

    public PassBed(ScriptableRendererFeature[] features, params VolumeComponent[] components)
    {
        Data = new ScriptableRendererData(features);
        QualitySettings.RenderPipeline = new RenderPipelineAsset([Data]);
        var eye = new SceneObject("Eye");
        Camera = eye.AddComponent<Camera>();
        Camera.RenderPostProcessing = true;
        Camera.TargetTexture = new RenderTexture(16, 12, 24);
        var holder = new SceneObject("Volume");
        Volume = holder.AddComponent<Volume>();
        Volume.Profile = new VolumeProfile();
        Volume.Profile.Components.AddRange(components);
        RenderWorldHooks.WorldManagerExists = () => false;
        RenderWorldHooks.MainPlayerPosition = () => null;
    }

    public ScriptableRendererData Data { get; }

    public Camera Camera { get; }

    public Volume Volume { get; }

    public IReadOnlyList<ScriptableRenderPass> Passes => Data.Renderer.ActivePasses;

    /// <summary>Runs one frame of the loop.</summary>
    public void Step() => _host.Loop.RunFrame(0.016f);

    /// <summary>Draws the camera once through the pipeline.</summary>
    public void Render() => Camera.Render();

    public void Dispose()
    {
        RenderWorldHooks.WorldManagerExists = () => false;
        RenderWorldHooks.MainPlayerPosition = () => null;
        RenderWorldHooks.MainPlayerLookupPosition = () => System.Numerics.Vector3.Zero;
        _host.Dispose();
    }
}
