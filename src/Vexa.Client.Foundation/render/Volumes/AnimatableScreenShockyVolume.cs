using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Mirrors the screen shock's five settings for animations.</summary>
[TemplateComponent]
public sealed class AnimatableScreenShockyVolume : AnimatableScreenEffectVolume<ScreenShockyVolume>;
