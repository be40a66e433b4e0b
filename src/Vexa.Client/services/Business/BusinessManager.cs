using SGF.Time;

namespace Vexa.Client.Services;

/// <summary>
/// The player's do-not-remind-today marks of message boxes, one per window id and server day, and the currency counts
/// the boxes show. The marks live for the session.
/// </summary>
public static class BusinessManager
{
    private static readonly Dictionary<string, int> NoticeDays = new(StringComparer.Ordinal);
    private static readonly Dictionary<long, long> Currencies = new();

    /// <summary>The server day the marks are compared with; the server clock unless a test sets another.</summary>
    public static Func<int> Today { get; set; } = TimeUtils.GetCurServerDay;

    /// <summary>True when the box of this id may show today (no mark stored on the current server day).</summary>
    public static bool HasNotice(string id) => !NoticeDays.TryGetValue(id, out int day) || day != Today();

    /// <summary>Marks the box of this id as answered for the rest of the server day.</summary>
    public static void SaveNotice(string id) => NoticeDays[id] = Today();

    public static long GetCurrencyNum(long itemId, bool onlyBound = false) => Currencies.GetValueOrDefault(itemId);

    public static void SetCurrencyNum(long itemId, long count) => Currencies[itemId] = count;

    /// <summary>Forgets every mark and count (a new login).</summary>
    public static void Clear()
    {
        NoticeDays.Clear();
        Currencies.Clear();
    }
}
