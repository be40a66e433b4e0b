using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Framework.Time;

namespace Vexa.Client.Tests.World.Skills.Stages;

/// <summary>
/// A logic step of 1/30 s and a clock standing at <see cref="Now"/> (UTC) for one test, with no server clock so that
/// the server's now is that clock's; all are put back after it.
/// </summary>
internal sealed class StageClock : IDisposable
{
    public const long Now = 1_800_000_000_000;
    public const float Step = 100f / 3f;

    private readonly float _previousStep = TimeUtils.FixedDeltaTime;
    private readonly TimeProvider _previousClock = TimeUtils.Clock;
    private readonly IServerClock? _previousServerClock = TimeUtils.ServerClock;
    private readonly TestClock _clock = new(DateTimeOffset.FromUnixTimeMilliseconds(Now), TimeZoneInfo.Utc);

    public StageClock()
    {
        TimeUtils.FixedDeltaTime = Step;
        TimeUtils.Clock = _clock;
        TimeUtils.ServerClock = null;
    }

    /// <summary>Moves the clock to <paramref name="milliseconds"/> after <see cref="Now"/>.</summary>
    public void SetElapsed(long milliseconds) => _clock.UtcNow = DateTimeOffset.FromUnixTimeMilliseconds(Now + milliseconds);

    public void Dispose()
    {
        TimeUtils.FixedDeltaTime = _previousStep;
        TimeUtils.Clock = _previousClock;
        TimeUtils.ServerClock = _previousServerClock;
    }
}
