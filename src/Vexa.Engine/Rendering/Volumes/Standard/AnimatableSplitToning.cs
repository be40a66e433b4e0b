namespace Vexa.Engine;

/// <summary>Mirrors the standard split toning settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableSplitToning : AnimatableStandardVolume<SplitToning>;
