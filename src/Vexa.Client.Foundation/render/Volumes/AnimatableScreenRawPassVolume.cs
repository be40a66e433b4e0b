using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Mirrors the raw pass volume's five settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableScreenRawPassVolume : AnimatableScreenEffectVolume<ScreenRawPassVolume>;
