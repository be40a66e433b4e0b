namespace Vexa.Engine;

/// <summary>Mirrors the standard color lookup settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableColorLookup : AnimatableStandardVolume<ColorLookup>;
