namespace Vexa.Engine;

/// <summary>One override of a post-processing profile, applied while active.</summary>
public abstract class VolumeComponent
{
    public bool Active { get; set; } = true;
}
