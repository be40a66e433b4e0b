namespace Vexa.Client.DevTools;

/// <summary>The texture test panel's three quality presets.</summary>
public enum QualityPreset
{
    High,
    Middle,
    Low,
}
