namespace Vexa.Engine;

/// <summary>The overrides of a post-processing volume.</summary>
public sealed class VolumeProfile
{
    public List<VolumeComponent> Components { get; } = [];

    /// <summary>The first override of type T, when the profile has one.</summary>
    public bool TryGet<T>(out T component) where T : VolumeComponent
    {
        component = Components.OfType<T>().FirstOrDefault()!;
        return component is not null;
    }

    /// <summary>The first override of the given type, or null.</summary>
    public VolumeComponent? Find(Type type)
    {
        foreach (var component in Components)
        {
            if (component.GetType() == type)
            {
                return component;
            }
        }
        return null;
    }

    /// <summary>A copy whose components are copies.</summary>
    public VolumeProfile Clone()
    {
        var copy = new VolumeProfile();
        copy.Components.AddRange(Components.Select(c => c.Clone()));
        return copy;
    }
}
