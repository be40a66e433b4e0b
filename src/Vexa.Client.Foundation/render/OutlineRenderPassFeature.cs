using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The outline pass of the world camera's renderer: after the opaque objects it draws the outline of every visible
/// opaque object whose shader carries an outline pass. The quality tiers find it by name and switch it.
/// </summary>
public sealed class OutlineRenderPassFeature : ScriptableRendererFeature
{
    /// <summary>The name the quality tiers find the pass by.</summary>
    public const string FeatureName = "OutLine";

    public OutlineRenderPassFeature() => Name = FeatureName;

    /// <summary>The pass, made by <see cref="Create"/>.</summary>
    public OutlineRenderPass? OutlinePass { get; private set; }

    public override void Create()
    {
        Name = FeatureName;
        OutlinePass = new OutlineRenderPass { renderPassEvent = RenderPassEvent.AfterRenderingOpaques };
    }

    public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
        if (OutlinePass is { } pass)
        {
            renderer.EnqueuePass(pass);
        }
    }
}
