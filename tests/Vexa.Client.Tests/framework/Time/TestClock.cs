namespace Vexa.Client.Tests.Framework.Time;

/// <summary>A clock standing at a set instant in a set time zone.</summary>
internal sealed class TestClock(DateTimeOffset utcNow, TimeZoneInfo zone) : TimeProvider
{
    public DateTimeOffset UtcNow { get; set; } = utcNow;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public override TimeZoneInfo LocalTimeZone => zone;

    public static TimeZoneInfo Zone(int hoursEastOfUtc) =>
        TimeZoneInfo.CreateCustomTimeZone($"Test{hoursEastOfUtc:+0;-0}", TimeSpan.FromHours(hoursEastOfUtc), $"Test{hoursEastOfUtc:+0;-0}", $"Test{hoursEastOfUtc:+0;-0}");
}
