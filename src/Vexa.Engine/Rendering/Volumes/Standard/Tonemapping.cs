namespace Vexa.Engine;

/// <summary>The standard tone mapping: its mode, 0 for none, 1 neutral, 2 filmic.</summary>
public sealed class Tonemapping : VolumeComponent
{
    public ClampedIntParameter mode = new(0, 0, 2);
}
