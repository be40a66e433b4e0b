namespace Vexa.Engine;

/// <summary>Mirrors the standard lift gamma gain settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableLiftGammaGain : AnimatableStandardVolume<LiftGammaGain>;
