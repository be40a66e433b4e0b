namespace Vexa.Engine;

/// <summary>The standard colour fringes towards the picture's edges.</summary>
public sealed class ChromaticAberration : VolumeComponent
{
    public ClampedFloatParameter intensity = new(0f, 0f, 1f);
}
