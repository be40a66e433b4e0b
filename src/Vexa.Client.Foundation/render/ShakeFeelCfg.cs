namespace Vexa.Client.Render;

/// <summary>A noise shake: duration, strength and frequency, per-axis strength, endless or not, channel and clock.</summary>
public readonly record struct ShakeFeelCfg(
    float duration,
    float amplitude,
    float frequency,
    float amplitudeX,
    float amplitudeY,
    float amplitudeZ,
    bool infinite,
    int channel,
    bool useUnscaledTime);
