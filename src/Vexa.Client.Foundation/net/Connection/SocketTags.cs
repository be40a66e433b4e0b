using System.Globalization;
using SGF.Time;

namespace Vexa.Client.Net;

/// <summary>The time part of the connection layer's log tags: the client's UTC time as "mm:ss.fff".</summary>
internal static class SocketTags
{
    public static string Now() => TimeUtils.Clock.GetUtcNow().ToString("mm:ss.fff", CultureInfo.InvariantCulture);
}
