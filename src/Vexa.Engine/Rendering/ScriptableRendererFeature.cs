namespace Vexa.Engine;

/// <summary>A pass that a renderer runs while the feature is active; the game's own features derive from it.</summary>
public abstract class ScriptableRendererFeature
{
    protected ScriptableRendererFeature() => Name = GetType().Name;

    /// <summary>The feature's name in its renderer; its class name unless the feature gives another.</summary>
    public string Name { get; protected init; }

    /// <summary>Whether the renderer runs the feature; true when made.</summary>
    public bool IsActive { get; private set; } = true;

    public void SetActive(bool active) => IsActive = active;
}
