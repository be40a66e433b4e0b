namespace Vexa.Engine;

/// <summary>Mirrors the standard tonemapping settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableTonemapping : AnimatableStandardVolume<Tonemapping>;
