namespace Vexa.Engine;

/// <summary>Mirrors the standard panini projection settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatablePaniniProjection : AnimatableStandardVolume<PaniniProjection>;
