using System.Globalization;
using Vexa.Engine;

namespace SGF;

/// <summary>The optional log file of <see cref="Debuger"/>: one per process run, opened on its first line.</summary>
internal static class DebugerLogFile
{
    private const string FolderName = "/DebugerLog/";

    // The network threads log too; a text writer used by two threads at once loses or breaks lines, and two
    // first lines at once would open two files.
    private static readonly object WriteLock = new();

    public static void Append(string text, bool withStackTrace)
    {
        if (!Debuger.EnableSave)
        {
            return;
        }

        lock (WriteLock)
        {
            if (Debuger.LogFileWriter is null && !TryOpen())
            {
                return;
            }

            try
            {
                Debuger.LogFileWriter!.WriteLine(text);
                if ((withStackTrace || Debuger.EnableStack) && Debuger.UsePlatformLog)
                {
                    Debuger.LogFileWriter.WriteLine(PlatformLog.CurrentStackTrace());
                }
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // The log file is best effort: a failed write loses that line only.
            }
        }
    }

    /// <summary>File name for a file opened at <paramref name="now"/>: the sortable date-time with "_" for "-" and ":".</summary>
    public static string FileNameFor(DateTime now) =>
        now.ToString("s", CultureInfo.InvariantCulture).Replace("-", "_").Replace(":", "_").Replace(" ", "") + ".log";

    private static bool TryOpen()
    {
        Debuger.LogFileName = FileNameFor(DateTime.Now);
        if (string.IsNullOrEmpty(Debuger.LogFileDir))
        {
            try
            {
                var root = Debuger.UsePlatformLog ? DataFolder.Path : AppContext.BaseDirectory.TrimEnd('/', '\\');
                Debuger.LogFileDir = root + FolderName;
            }
            catch (Exception e)
            {
                Debuger.Internal_LogError(Debuger.Prefix + "获取 Application.persistentDataPath 报错！" + e.Message);
                return false;
            }
        }

        try
        {
            Directory.CreateDirectory(Debuger.LogFileDir);
            var stream = new FileStream(Path.Combine(Debuger.LogFileDir, Debuger.LogFileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            Debuger.LogFileWriter = new StreamWriter(stream) { AutoFlush = true };
            return true;
        }
        catch (Exception e)
        {
            Debuger.LogFileWriter = null;
            Debuger.Internal_LogError("LogToCache() " + e.Message + e.StackTrace);
            return false;
        }
    }
}
