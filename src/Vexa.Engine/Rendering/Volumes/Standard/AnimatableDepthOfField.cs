namespace Vexa.Engine;

/// <summary>Mirrors the standard depth of field settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableDepthOfField : AnimatableStandardVolume<DepthOfField>;
