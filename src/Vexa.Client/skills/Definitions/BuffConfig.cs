namespace Vexa.Client.Skills;

/// <summary>The configuration part of a buff document.</summary>
public class BuffConfig
{
    public bool IsDebuff { get; set; }

    /// <summary>The buff's configured time in milliseconds.</summary>
    public int Time { get; set; }

    public List<GlobalShowSerialize> GlobalShows { get; set; } = [];
}
