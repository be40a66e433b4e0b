namespace Vexa.Client.Render;

/// <summary>The raw pass's volume: the pass reads none of its settings and only needs it to exist.</summary>
public sealed class ScreenRawPassVolume : ScreenEffectVolume;
