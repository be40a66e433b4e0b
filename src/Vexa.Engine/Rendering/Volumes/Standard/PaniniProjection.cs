namespace Vexa.Engine;

/// <summary>The standard panini projection of wide views: how far it bends and how much it crops to fit.</summary>
public sealed class PaniniProjection : VolumeComponent
{
    public ClampedFloatParameter distance = new(0f, 0f, 1f);

    public ClampedFloatParameter cropToFit = new(1f, 0f, 1f);
}
