namespace Vexa.Engine;

/// <summary>The standard film grain: its strength and how much brighter parts resist it.</summary>
public sealed class FilmGrain : VolumeComponent
{
    public ClampedFloatParameter intensity = new(0f, 0f, 1f);

    public ClampedFloatParameter response = new(0.8f, 0f, 1f);
}
