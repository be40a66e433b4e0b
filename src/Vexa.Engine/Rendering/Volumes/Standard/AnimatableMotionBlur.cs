namespace Vexa.Engine;

/// <summary>Mirrors the standard motion blur settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableMotionBlur : AnimatableStandardVolume<MotionBlur>;
