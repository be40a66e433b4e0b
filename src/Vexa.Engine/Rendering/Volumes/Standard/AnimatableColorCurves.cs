namespace Vexa.Engine;

/// <summary>Mirrors the standard color curves settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableColorCurves : AnimatableStandardVolume<ColorCurves>;
