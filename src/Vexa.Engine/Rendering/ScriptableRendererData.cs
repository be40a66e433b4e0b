namespace Vexa.Engine;

/// <summary>One renderer of a render pipeline: the features it runs, in order.</summary>
public sealed class ScriptableRendererData
{
    public ScriptableRendererData(IEnumerable<ScriptableRendererFeature> features) => RendererFeatures = [.. features];

    public List<ScriptableRendererFeature> RendererFeatures { get; }

    /// <summary>The renderer that draws cameras with these features.</summary>
    public ScriptableRenderer Renderer => _renderer ??= new ScriptableRenderer(this);

    private ScriptableRenderer? _renderer;
}
