namespace Vexa.Engine;

/// <summary>How long the change from one rig camera to another takes; an empty name stands for any camera.</summary>
public sealed class RigCustomBlend
{
    public string From { get; set; } = string.Empty;

    public string To { get; set; } = string.Empty;

    /// <summary>Seconds; 0 cuts.</summary>
    public float Time { get; set; }

    public bool Matches(string from, string to) => (From.Length == 0 || From == from) && (To.Length == 0 || To == to);
}
