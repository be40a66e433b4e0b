/*
 * Returns the given stamp and time unchanged; tests pass stamp 0 for "not synchronised".
 */
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework.Time;

internal sealed class FakeServerClock(long syncStamp, DateTime serverTime) : IServerClock
{
    public long ServerSyncTimeStamp => syncStamp;

    public DateTime GetServerTime() => serverTime;
}
