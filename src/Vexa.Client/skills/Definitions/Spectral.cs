namespace Vexa.Client.Skills;

/// <summary>One of a unit's three spectral gauges.</summary>
public enum Spectral
{
    Spectral1 = 1,
    Spectral2 = 2,
    Spectral3 = 3,
}
