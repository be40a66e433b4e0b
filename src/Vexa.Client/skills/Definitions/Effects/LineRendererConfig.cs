namespace Vexa.Client.Skills;

/// <summary>A line drawn from the units of one key to the units of another.</summary>
public sealed class LineRendererConfig
{
    public string FromTarget { get; set; } = string.Empty;

    public HangPoint FromTargetHangPoint { get; set; }

    public string ToTarget { get; set; } = string.Empty;

    public HangPoint ToTargetHangPoint { get; set; }

    public int LinkType { get; set; }

    public string LineTemplate { get; set; } = string.Empty;

    public bool IsChangeWithTime { get; set; }

    public int LerpTime { get; set; }

    /// <summary>Milliseconds into the stage when the line ends.</summary>
    public int EndTime { get; set; }
}
