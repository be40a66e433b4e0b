namespace Vexa.Engine;

/// <summary>
/// Keeps the runtime copy of the profile of the volume on its object, for the animatable wrappers beside it: made
/// when the object starts (any copy the volume had is dropped), indexed by component type, dropped when destroyed.
/// </summary>
[TemplateComponent]
public sealed class AnimatableVolumeProfile : Component
{
    private readonly Dictionary<Type, VolumeComponent> _components = [];

    /// <summary>The runtime copy's component of that type, or null.</summary>
    public VolumeComponent? Find(Type type)
    {
        EnsureCopy();
        return _components.GetValueOrDefault(type);
    }

    protected override void OnStart() => EnsureCopy(fresh: true);

    protected override void OnDestroy()
    {
        if (SceneObject.GetComponent<Volume>() is { } volume)
        {
            volume.profile = null;
        }
        _components.Clear();
    }

    private void EnsureCopy(bool fresh = false)
    {
        if (!fresh && _components.Count > 0 || SceneObject.GetComponent<Volume>() is not { Profile: { } shared } volume)
        {
            return;
        }
        volume.profile = shared.Clone();
        _components.Clear();
        foreach (var component in volume.profile.Components)
        {
            _components.TryAdd(component.GetType(), component);
        }
    }
}
