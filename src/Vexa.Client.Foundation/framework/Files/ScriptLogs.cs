using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SGF;
using Vexa.Engine;

namespace Frame;

/// <summary>
/// The logs that scripts write to the data folder, each "name" + local date and time + ".txt". One log keeps at most
/// <see cref="MostBytesPerLog"/> bytes (the rest is cut off), and the folder keeps at most <see cref="MostLogs"/> logs
/// and <see cref="MostBytesKept"/> bytes of them: the oldest go first. Only logs that scripts wrote are ever removed:
/// the names written, oldest first, are listed in <see cref="ListFile"/> beside them, across runs, and a file of the
/// folder that is not listed (a player's own, whatever its name) stays. The first time a bound bites in a data folder,
/// one warning says so, with sizes only; a script that writes on and on fills neither the disk nor the game's own log.
/// </summary>
public static partial class ScriptLogs
{
    public const int MostBytesPerLog = 256 * 1024;
    public const int MostLogs = 16;
    public const long MostBytesKept = 2 * 1024 * 1024;

    /// <summary>The list of the script logs kept, one name a line, oldest first, at the data folder's top.</summary>
    public const string ListFile = "ScriptLogs.list";

    private const int MostListBytes = 64 * 1024;

    private const string StampFormat = "yyyy-MM-dd HH：mm：ss";

    // The data folder whose bounds were last warned about.
    private static string? _warnedFolder;

    // Writers on several threads take turns at the list.
    private static readonly object Listing = new();

    /// <summary>Writes the log and removes the oldest logs beyond the bounds.</summary>
    /// <exception cref="UnauthorizedAccessException">A link at the log's name leads outside the data folder, or it names no plain file.</exception>
    public static void Write(string name, string log)
    {
        ArgumentNullException.ThrowIfNull(log);
        string stamp = DateTime.Now.ToString(StampFormat, CultureInfo.InvariantCulture);
        string kept = Bounded(log);
        string fileName = SafeFileName.Of(name + stamp + ".txt");
        int removed;
        lock (Listing)
        {
            DataFolderFile.WriteAllText(fileName, kept);
            removed = RemoveOldest(fileName);
        }

        if ((kept.Length < log.Length || removed > 0) && Interlocked.Exchange(ref _warnedFolder, DataFolder.Path) != DataFolder.Path)
        {
            Debuger.Internal_LogWarning(
                $"[ScriptLogs] a script log of {log.Length} characters was kept to {Encoding.UTF8.GetByteCount(kept)} bytes and {removed} older logs were removed: "
                + $"a log keeps at most {MostBytesPerLog} bytes, the data folder {MostLogs} logs and {MostBytesKept} bytes of them (warned once)");
        }
    }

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

    // The listed logs still at the data folder's top with the one just written, newest first; those past the bounds
    // are removed, oldest first, and the list keeps the rest. The list's order is the writing order: a file's time is
    // too coarse to order a burst of writes.
    private static int RemoveOldest(string written)
    {
        var listed = ReadList().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(name => name != written && IsLogName(name)).Distinct(StringComparer.Ordinal).Append(written).Reverse();
        var top = new DirectoryInfo(AppInfo.PersistentDataPath);
        var logs = listed.Select(name => new FileInfo(Path.Combine(top.FullName, name))).Where(file => file.Exists && file.LinkTarget is null).ToList();

        int removed = 0;
        long bytes = 0;
        var kept = new List<string>();
        for (int i = 0; i < logs.Count; i++)
        {
            bytes += logs[i].Length;
            if (i < MostLogs && bytes <= MostBytesKept)
            {
                kept.Add(logs[i].Name);
                continue;
            }

            try
            {
                DataFolderFile.Delete(logs[i].Name);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                kept.Add(logs[i].Name);
                Debuger.Internal_LogWarning("[ScriptLogs] an old script log could not be removed: " + e.GetType().Name);
            }
        }

        kept.Reverse();
        DataFolderFile.WriteAllText(ListFile, string.Join('\n', kept) + "\n");
        return removed;
    }

    // A list grown past what the bounds could ever keep is no list this class wrote: it starts anew.
    private static string ReadList()
    {
        var list = new FileInfo(Path.Combine(AppInfo.PersistentDataPath, ListFile));
        if (list.Exists && list.Length > MostListBytes)
        {
            Debuger.Internal_LogWarning($"[ScriptLogs] the list of script logs holds {list.Length} bytes, more than {MostListBytes}: it starts anew");
            return string.Empty;
        }

        return DataFolderFile.ReadAllText(ListFile);
    }

    // A name the list may hold: a log's at the folder's top, never a path.
    private static bool IsLogName(string name) => LogName().IsMatch(name) && SafeFileName.Of(name) == name;

    [GeneratedRegex(@"\d{4}-\d{2}-\d{2} \d{2}：\d{2}：\d{2}\.txt$")]
    private static partial Regex LogName();
}
