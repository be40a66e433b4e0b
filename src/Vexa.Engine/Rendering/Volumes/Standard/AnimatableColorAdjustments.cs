namespace Vexa.Engine;

/// <summary>Mirrors the standard color adjustments settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableColorAdjustments : AnimatableStandardVolume<ColorAdjustments>;
