namespace Vexa.Engine;

/// <summary>Mirrors the standard channel mixer settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableChannelMixer : AnimatableStandardVolume<ChannelMixer>;
