using System.Globalization;

namespace Vexa.Client.Framework;

/// <summary>Start-up hook of the log collection, and a handler that appends log messages to a file.</summary>
public static class LogCollect
{
    public static string filePath = "";

    /// <summary>Called once by the launch component; there is nothing to set up.</summary>
    public static void Init() { }

    /// <summary>Appends "[time] [type] condition stack" to the file at <see cref="filePath"/>.</summary>
    public static void HandleLogMessage(string condition, string stackTrace, LogType type) =>
        AppendToFile(string.Format(CultureInfo.InvariantCulture, "[{0}] [{1}] {2} {3}",
            DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture), type, condition, stackTrace));

    public static void AppendToFile(string text)
    {
        try
        {
            using var writer = new StreamWriter(filePath, append: true);
            writer.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            // Collecting logs must never break the code that logs; with no usable file the line is dropped.
        }
    }
}
