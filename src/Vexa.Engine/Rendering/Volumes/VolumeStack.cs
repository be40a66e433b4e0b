namespace Vexa.Engine;

/// <summary>
/// The blended volume settings of one camera: one component per type that some enabled volume holds, starting
/// from the type's defaults each frame.
/// </summary>
public sealed class VolumeStack
{
    private readonly Dictionary<Type, (VolumeComponent Blended, VolumeComponent Defaults)> _components = [];
    private readonly HashSet<Type> _contributed = [];

    /// <summary>The blended component of type T, or null when no enabled volume with weight holds an active one.</summary>
    public T? GetComponent<T>() where T : VolumeComponent =>
        _contributed.Contains(typeof(T)) && _components.TryGetValue(typeof(T), out var entry) ? (T)entry.Blended : null;

    internal void Reset()
    {
        _contributed.Clear();
        foreach (var (blended, defaults) in _components.Values)
        {
            blended.CopyFrom(defaults);
        }
    }

    internal void Blend(VolumeComponent component, float weight)
    {
        var type = component.GetType();
        if (!_components.TryGetValue(type, out var entry))
        {
            entry = ((VolumeComponent)Activator.CreateInstance(type)!, (VolumeComponent)Activator.CreateInstance(type)!);
            _components[type] = entry;
        }
        _contributed.Add(type);
        var target = entry.Blended.parameters;
        var source = component.parameters;
        for (int i = 0; i < target.Count; i++)
        {
            if (source[i].overrideState)
            {
                target[i].BlendTowards(source[i], weight);
                target[i].overrideState = true;
            }
        }
    }
}
