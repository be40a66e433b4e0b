namespace Vexa.Client.Render;

/// <summary>The screen shock's focal point, ring size, magnification and speed.</summary>
public sealed class ScreenShockyVolume : ScreenEffectVolume;
