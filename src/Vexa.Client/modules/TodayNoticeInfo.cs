namespace VexaProject.Module;

/// <summary>A role's once-a-day marks: the server day of the year each notice was last acknowledged.</summary>
public sealed class TodayNoticeInfo
{
    public Dictionary<string, int> Maps { get; set; } = new(StringComparer.Ordinal);
}
