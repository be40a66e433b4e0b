namespace Vexa.Engine;

/// <summary>
/// A part of a renderer that adds passes to cameras while it is active: <see cref="Create"/> runs once before its
/// first camera, <see cref="AddRenderPasses"/> for every camera of every frame. The game's own features derive from it.
/// </summary>
public abstract class ScriptableRendererFeature
{
    private bool _created;

    protected ScriptableRendererFeature() => Name = GetType().Name;

    /// <summary>The feature's name in its renderer; its class name unless the feature gives another.</summary>
    public string Name { get; protected set; }

    /// <summary>Whether the renderer runs the feature; true when made.</summary>
    public bool IsActive { get; private set; } = true;

    public void SetActive(bool active) => IsActive = active;

    /// <summary>Makes the feature's passes and materials; run by the renderer before the feature's first camera.</summary>
    public virtual void Create()
    {
    }

    /// <summary>Enqueues the feature's passes for one camera (<see cref="ScriptableRenderer.EnqueuePass"/>).</summary>
    public virtual void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData)
    {
    }

    /// <summary>Gives back what <see cref="Create"/> made; the feature is made again before its next camera.</summary>
    public void Dispose()
    {
        Dispose(true);
        _created = false;
    }

    protected virtual void Dispose(bool disposing)
    {
    }

    internal void EnsureCreated()
    {
        if (!_created)
        {
            _created = true;
            Create();
        }
    }
}
