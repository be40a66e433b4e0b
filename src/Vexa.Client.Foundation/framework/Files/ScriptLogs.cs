using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SGF;
using Vexa.Engine;

namespace Frame;

/// <summary>
/// The logs that scripts write to the data folder, each "name" + local date and time + ".txt". One log keeps at most
/// <see cref="MostBytesPerLog"/> bytes (the rest is cut off), and the folder keeps at most <see cref="MostLogs"/> logs
/// and <see cref="MostBytesKept"/> bytes of them: the oldest go first. The first time a bound bites, one warning
/// says so, with sizes only; a script that writes on and on fills neither the disk nor the game's own log.
/// </summary>
public static partial class ScriptLogs
{
    public const int MostBytesPerLog = 256 * 1024;
    public const int MostLogs = 16;
    public const long MostBytesKept = 2 * 1024 * 1024;

    private const string StampFormat = "yyyy-MM-dd HH：mm：ss";

    private static int _warned;

    // The order of the logs written in this run, by name: a file's time is too coarse to order a burst of writes.
    private static readonly Dictionary<string, long> Written = new(StringComparer.Ordinal);
    private static long _writes;

    /// <summary>Writes the log and removes the oldest logs beyond the bounds.</summary>
    /// <exception cref="UnauthorizedAccessException">A link at the log's name leads outside the data folder, or it names no plain file.</exception>
    public static void Write(string name, string log)
    {
        ArgumentNullException.ThrowIfNull(log);
        string stamp = DateTime.Now.ToString(StampFormat, CultureInfo.InvariantCulture);
        string kept = Bounded(log);
        string fileName = SafeFileName.Of(name + stamp + ".txt");
        DataFolderFile.WriteAllText(fileName, kept);
        lock (Written)
        {
            Written[fileName] = ++_writes;
        }

        int removed = RemoveOldest();
        if ((kept.Length < log.Length || removed > 0) && Interlocked.Exchange(ref _warned, 1) == 0)
        {
            Debuger.Internal_LogWarning(
                $"[ScriptLogs] a script log of {log.Length} characters was kept to {Encoding.UTF8.GetByteCount(kept)} bytes and {removed} older logs were removed: "
                + $"a log keeps at most {MostBytesPerLog} bytes, the data folder {MostLogs} logs and {MostBytesKept} bytes of them (warned once)");
        }
    }

    /// <summary>Lets the next bound that bites warn again (tests start from a fresh process's state).</summary>
    internal static void ForgetWarning() => Interlocked.Exchange(ref _warned, 0);

    /// <summary>The log's first <see cref="MostBytesPerLog"/> bytes in UTF-8, cut between characters.</summary>
    private static string Bounded(string log)
    {
        if (log.Length <= MostBytesPerLog / 3 || Encoding.UTF8.GetByteCount(log) <= MostBytesPerLog)
        {
            return log;
        }

        int chars = Math.Min(log.Length, MostBytesPerLog);
        if (char.IsHighSurrogate(log[chars - 1]))
        {
            chars--;
        }

        while (Encoding.UTF8.GetByteCount(log.AsSpan(0, chars)) > MostBytesPerLog)
        {
            // Each step takes off at least a byte per character it drops; a few steps reach the bound.
            int over = Encoding.UTF8.GetByteCount(log.AsSpan(0, chars)) - MostBytesPerLog;
            chars -= Math.Max(1, over / 3);
            if (char.IsHighSurrogate(log[chars - 1]))
            {
                chars--;
            }
        }

        return log[..chars];
    }

    // The logs of the data folder's top, newest first; those past the bounds are removed, oldest first.
    private static int RemoveOldest()
    {
        List<FileInfo> logs;
        lock (Written)
        {
            logs = [.. new DirectoryInfo(AppInfo.PersistentDataPath).EnumerateFiles()
                .Where(file => LogName().IsMatch(file.Name) && file.LinkTarget is null)
                .OrderByDescending(file => Written.GetValueOrDefault(file.Name)).ThenByDescending(file => file.LastWriteTimeUtc)];
            foreach (var gone in Written.Keys.Where(key => !logs.Exists(file => file.Name == key)).ToList())
            {
                Written.Remove(gone);
            }
        }

        int removed = 0;
        long bytes = 0;
        for (int i = 0; i < logs.Count; i++)
        {
            bytes += logs[i].Length;
            if (i < MostLogs && bytes <= MostBytesKept)
            {
                continue;
            }

            try
            {
                DataFolderFile.Delete(logs[i].Name);
                removed++;
                lock (Written)
                {
                    Written.Remove(logs[i].Name);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debuger.Internal_LogWarning("[ScriptLogs] an old script log could not be removed: " + e.GetType().Name);
            }
        }

        return removed;
    }

    [GeneratedRegex(@"\d{4}-\d{2}-\d{2} \d{2}：\d{2}：\d{2}\.txt$")]
    private static partial Regex LogName();
}
