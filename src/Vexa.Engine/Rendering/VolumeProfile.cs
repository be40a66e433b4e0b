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
}
