/*
 * ScriptableRenderContext.DrawRenderers asks Takes about each visible renderer and leaves out
 * those it refuses.
 */
namespace Vexa.Engine;

/// <summary>Which of the culled renderers a draw takes: by render queue and layer.</summary>
public struct FilteringSettings
{
    public FilteringSettings(RenderQueueRange renderQueueRange, int layerMask = ~0, uint renderingLayerMask = uint.MaxValue)
    {
        this.renderQueueRange = renderQueueRange;
        this.layerMask = layerMask;
        this.renderingLayerMask = renderingLayerMask;
    }

    public RenderQueueRange renderQueueRange;

    public int layerMask;

    public uint renderingLayerMask;

    /// <summary>
    /// Layer 3 tests bit value 8 of the mask; a renderer without a shared material is refused, so
    /// the pass check that follows can dereference it.
    /// </summary>
    public readonly bool Takes(Renderer renderer) =>
        (layerMask & (1 << renderer.SceneObject.Layer)) != 0 && renderer.sharedMaterial is { } material && renderQueueRange.Contains(material.renderQueue);
}
