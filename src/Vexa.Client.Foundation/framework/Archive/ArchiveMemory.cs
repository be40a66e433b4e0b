using SGF;

namespace SysUtils;

/// <summary>
/// The one bound on the memory of the archives' own storage (what writers make and the copies readers keep):
/// scripts reach the archive classes and make as many as they like, so all of them together hold at most
/// <see cref="MostBytes"/>. A refusal is logged at most once a second, with sizes only.
/// </summary>
public static class ArchiveMemory
{
    /// <summary>The bytes the storage of all archives together may hold.</summary>
    public const long MostBytes = 256L * 1024 * 1024;

    private static long _held;
    private static long _refusalLoggedAt = -1000;

    /// <summary>The bytes the archives' storage holds now.</summary>
    public static long Held => Interlocked.Read(ref _held);

    /// <summary>Takes <paramref name="bytes"/> more of the bound (fewer when negative).</summary>
    /// <exception cref="InvalidOperationException">The archives together would hold more than the bound; nothing is taken.</exception>
    internal static void Take(long bytes)
    {
        if (Interlocked.Add(ref _held, bytes) > MostBytes && bytes > 0)
        {
            Interlocked.Add(ref _held, -bytes);
            LogRefusal(bytes);
            throw new InvalidOperationException($"The archives together would hold more than {MostBytes} bytes.");
        }
    }

    internal static void Give(long bytes) => Interlocked.Add(ref _held, -bytes);

    // A script that keeps trying must not fill the game's log.
    private static void LogRefusal(long bytes)
    {
        long now = Environment.TickCount64;
        long last = Interlocked.Read(ref _refusalLoggedAt);
        if (now - last < 1000 || Interlocked.CompareExchange(ref _refusalLoggedAt, now, last) != last)
        {
            return;
        }

        Debuger.Internal_LogError($"[Archive] {bytes} bytes more of archive storage were refused: the archives together hold {Held} bytes of at most {MostBytes}");
    }
}
