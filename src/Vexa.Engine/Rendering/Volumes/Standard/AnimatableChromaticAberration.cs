namespace Vexa.Engine;

/// <summary>Mirrors the standard chromatic aberration settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableChromaticAberration : AnimatableStandardVolume<ChromaticAberration>;
