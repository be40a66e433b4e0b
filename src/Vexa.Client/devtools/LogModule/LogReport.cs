using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProject.Service.User;

namespace LogModule;

/// <summary>
/// Keeps the latest log lines with their stack traces and types, posts them to the log collector (crash records of
/// one set of types to "/panic"; once the collector page was opened, plain lines of another set to "/client") and
/// tells listeners of every captured error. Lines may arrive on any thread; they are kept and posted on the main
/// thread. What is posted has its secrets hidden and goes only to the configured collector.
/// </summary>
public sealed partial class LogReport : ServiceModule<LogReport>
{
    public enum E_PostLogType
    {
        MORVIK = 0,
        HTML = 1,
    }


    private readonly LinkedList<LogInfo> logInfos = new();
    private LinkedListNode<LogInfo>? cur;
    public int lineLimit = 200;

    public readonly HashSet<LogType> LogReportTypes_HTML = [LogType.Error, LogType.Assert, LogType.Exception, LogType.Log];
    public readonly HashSet<LogType> LogReportTypes_MORVIK = [LogType.Error, LogType.Assert, LogType.Exception];

    /// <summary>Whether "/client" posts are made; once on, it stays on.</summary>
    public bool FLAG_HTML { get; private set; }

    /// <summary>Raised on the main thread after an error line was captured.</summary>
    public event Action? OnCatchErrorLog;

    /// <summary>The start-up layer's SDK user, game version and HTTP client; plugged in at boot.</summary>
    public static ILogReportSources? Sources { get; set; }

    private static readonly StringBuilder sb = new();

    public int Count => logInfos.Count;

    public void Init() => CheckSingleton();

    /// <summary>A log listener: hands the line to the main thread, where it is kept and reported.</summary>
    public void HandleLog(string? message, string? stackTrace, LogType type)
    {
        var text = message ?? string.Empty;
        var stack = stackTrace ?? string.Empty;
        MainThread.Post(() => Capture(text, stack, type));
    }

    private void Capture(string message, string stackTrace, LogType type)
    {
        if (logInfos.Last is { } newest && newest.Value.Equals(message))
        {
            return;
        }

        LinkedListNode<LogInfo> node;
        if (logInfos.Count > lineLimit)
        {
            node = logInfos.First!;
            logInfos.RemoveFirst();
        }
        else
        {
            node = new LinkedListNode<LogInfo>(new LogInfo());
        }

        node.Value.Fill(message, stackTrace, type);
        logInfos.AddLast(node);
        if (cur is null || ReferenceEquals(cur, node))
        {
            cur = logInfos.First;
        }

        ReportLog(node.Value);
    }

    private void ReportLog(LogInfo info)
    {
        ReportHtml(info);
        ReportMorvik(info);
        if (info.LogInfoType == LogType.Error)
        {
            OnCatchErrorLog?.Invoke();
        }
    }

    private void ReportHtml(LogInfo info)
    {
        if (FLAG_HTML && LogReportTypes_HTML.Contains(info.LogInfoType))
        {
            var line = new LogInfo();
            line.Fill(LogSecrets.Scrub(info.LogString), LogSecrets.Scrub(info.StackTrace), info.LogInfoType);
            Post(LogReportSettings.ClientPath, line);
        }
    }

    private void ReportMorvik(LogInfo info)
    {
        if (LogReportTypes_MORVIK.Contains(info.LogInfoType))
        {
            Post(LogReportSettings.PanicPath, FormateMorvikLog(info));
        }
    }

    private static void Post(string path, object record)
    {
        if (Sources is { } sources && LogReportSettings.Url(LogReportSettings.PostPort, path) is { } url)
        {
            sources.Post(url, record);
        }
    }

    /// <summary>The crash record of a line: its text without times of day, the player key, platform, memory and build.</summary>
    public static ClientPanicMD FormateMorvikLog(LogInfo info) => new()
    {
        CrashInfo = TimeOfDay().Replace(LogSecrets.Scrub(info.ToString()), string.Empty),
        OpenID = GetLogKey(),
        Platform = AppInfo.Platform.ToString(),
        Memory = (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture) + "KB",
        BuildVersion = Sources?.BuildVersion,
    };

    public bool HasReportType(LogType type, E_PostLogType kind) => kind switch
    {
        E_PostLogType.MORVIK => LogReportTypes_MORVIK.Contains(type),
        E_PostLogType.HTML => LogReportTypes_HTML.Contains(type),
        _ => true,
    };

    public void OnReportTypeChange(LogType type, bool on, E_PostLogType kind)
    {
        switch (kind)
        {
            case E_PostLogType.MORVIK:
                ChangeReportType(LogReportTypes_MORVIK, type, on);
                break;
            case E_PostLogType.HTML:
                ChangeReportType(LogReportTypes_HTML, type, on);
                break;
        }
    }

    public static void ChangeReportType(HashSet<LogType> set, LogType type, bool on)
    {
        if (on)
        {
            set.Add(type);
        }
        else
        {
            set.Remove(type);
        }
    }

    public void OpenHtmlReport() => FLAG_HTML = true;

    /// <summary>
    /// The player key, "{user}_{role id}": the user part only while the SDK is initialised, the role id only while
    /// there is a main player.
    /// </summary>
    public static string GetLogKey()
    {
        sb.Clear();
        if (Sources?.SdkUserId is { Length: > 0 } userId)
        {
            sb.Append(userId);
        }

        sb.Append('_');
        if (UserManager.Instance.MainUserData is { } user)
        {
            sb.Append(user.playerRoleId.ToString(CultureInfo.InvariantCulture));
        }

        return sb.ToString();
    }

    /// <summary>How many lines a reader takes this frame, from the number held.</summary>
    public int GetFrameReadCount()
    {
        var n = logInfos.Count;
        return n switch
        {
            0 => 0,
            < 10 => 1,
            < 500 => n / 10,
            < 2000 => n / 20,
            _ => n / 30,
        };
    }

    /// <summary>The oldest line not yet delivered, now marked delivered; null when every line was delivered.</summary>
    public LogInfo? ReadOne()
    {
        var node = cur;
        while (node is not null && node.Value.Readed)
        {
            node = node.Next;
        }

        if (node is null)
        {
            return null;
        }

        node.Value.Read();
        cur = node.Next ?? node;
        return node.Value;
    }

    /// <summary>The lines held, oldest first.</summary>
    public IEnumerable<LogInfo> Lines => logInfos;

    [GeneratedRegex(@"\b\d{2}:\d{2}:\d{2}\.\d{3}\b", RegexOptions.CultureInvariant)]
    private static partial Regex TimeOfDay();
}
