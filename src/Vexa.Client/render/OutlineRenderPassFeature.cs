using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The outline pass of the second renderer: draws the outline lines of the entities' materials.</summary>
public sealed class OutlineRenderPassFeature : ScriptableRendererFeature
{
    /// <summary>The name the quality tiers find the pass by.</summary>
    public const string FeatureName = "OutLine";

    public OutlineRenderPassFeature() => Name = FeatureName;
}
