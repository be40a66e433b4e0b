namespace Vexa.Client.Skills;

/// <summary>The user input of a charge: the aim shape and reach of the fully charged skill.</summary>
public sealed class EffectTypeChargeInput : BaseEffect
{
    public WheelConfig? WheelCfg { get; set; }

    public ShapeRingFan? WheelRange { get; set; }
}
