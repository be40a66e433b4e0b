namespace Vexa.Engine;

/// <summary>Mirrors the standard shadows midtones highlights settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableShadowsMidtonesHighlights : AnimatableStandardVolume<ShadowsMidtonesHighlights>;
