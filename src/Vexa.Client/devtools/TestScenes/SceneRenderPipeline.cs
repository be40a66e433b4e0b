using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Makes the scene's render pipeline settings the current ones when enabled, and again when they are edited.</summary>
[TemplateComponent]
public sealed class SceneRenderPipeline : Component
{
    public RenderPipelineAsset? renderPipelineAsset;

    protected override void OnEnable() => OnValidate();

    /// <summary>The settings were edited.</summary>
    public void OnValidate() => QualitySettings.RenderPipeline = renderPipelineAsset;
}
