namespace Vexa.Engine;

/// <summary>Scene-wide render switches. The desktop renderer draws no built-in fog: the switch is kept as set.</summary>
public static class RenderSettings
{
    /// <summary>Whether the engine's built-in fog is drawn.</summary>
    public static bool Fog { get; set; }

    internal static void Reset() => Fog = false;
}
