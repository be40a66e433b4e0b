namespace Vexa.Engine;

/// <summary>Mirrors the standard vignette settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableVignette : AnimatableStandardVolume<Vignette>;
