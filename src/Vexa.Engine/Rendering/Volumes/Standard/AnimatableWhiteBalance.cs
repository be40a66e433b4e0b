namespace Vexa.Engine;

/// <summary>Mirrors the standard white balance settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableWhiteBalance : AnimatableStandardVolume<WhiteBalance>;
