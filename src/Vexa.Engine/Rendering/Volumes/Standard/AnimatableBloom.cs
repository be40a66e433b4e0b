namespace Vexa.Engine;

/// <summary>Mirrors the standard bloom settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableBloom : AnimatableStandardVolume<Bloom>;
