/*
 * Checks that starting on a new day purges day values by the whole day number and not by its
 * leading digits. The test moves a fake clock with On, calls Init as a start-up would, and runs
 * frames so that pending saves are done.
 */
using Vexa.Client.Tests.Framework.Time;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.LocalCache;

namespace Vexa.Client.Tests.App.LocalCache;

[Collection(SharedStateCollection.Name)]
public sealed class DayPurgeTests : IDisposable
{
    private readonly DataFolderScope _data = new();
    private readonly TimeScope _time = new(0);
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _time.Dispose();
        _data.Dispose();
    }

    private void On(int year, int month, int day) => _time.Clock.UtcNow = new DateTimeOffset(year, month, day, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void A_new_day_drops_the_values_of_a_day_whose_number_merely_starts_with_it_and_keeps_its_own()
    {
        var caches = LocalCacheManager.Instance;
        On(2026, 12, 10);
        caches.Init();
        caches.SetDayValue("seen", 1);
        _host.RunFrames(2);

        // Day 10 begins with the digit 1, so a prefix test on the 1st would keep "seen" and hand
        // it back on 10 January.
        On(2027, 1, 1);
        caches.Init();
        caches.SetDayValue("today", 2);
        _host.RunFrames(2);
        caches.Init();

        Assert.Equal(2, Convert.ToInt32(caches.GetDayValue("today"), System.Globalization.CultureInfo.InvariantCulture));
        On(2027, 1, 10);
        Assert.Null(caches.GetDayValue("seen"));
    }
}
