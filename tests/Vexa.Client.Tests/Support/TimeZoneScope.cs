namespace Vexa.Client.Tests.Support;

/// <summary>Makes the process's local time zone the named one while it lives, then puts the previous one back.</summary>
internal sealed class TimeZoneScope : IDisposable
{
    private const string Variable = "TZ";
    private readonly string? _previous = Environment.GetEnvironmentVariable(Variable);

    public TimeZoneScope(string zoneId)
    {
        Environment.SetEnvironmentVariable(Variable, zoneId);
        TimeZoneInfo.ClearCachedData();
        if (TimeZoneInfo.Local.Id != zoneId)
        {
            throw new InvalidOperationException($"The time zone {zoneId} is not available here; the local zone stays {TimeZoneInfo.Local.Id}.");
        }
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(Variable, _previous);
        TimeZoneInfo.ClearCachedData();
    }
}
