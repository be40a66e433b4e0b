namespace Vexa.Engine;

/// <summary>Mirrors the standard lens distortion settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableLensDistortion : AnimatableStandardVolume<LensDistortion>;
