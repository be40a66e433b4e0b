using System.Globalization;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;

namespace LogModule;

/// <summary>
/// The developer's log panel: the captured lines with a type filter and follow-the-last scrolling, toggles of the
/// types posted to the collector, the collector's log page and an export of the lines to a file in the log folder.
/// Each frame it takes the service's new lines through the service's reader.
/// </summary>
[TemplateComponent]
public sealed class LogReportView : UIWidget
{
    public const string LayoutPath = "Gm/Prefab/LogReportView";
    public const string FileSuffix = "_reportLog.log";
    public const float RefreshDelay = 0.1f;

    public static readonly LogType[] FilterTypes = [LogType.Log, LogType.Warning, LogType.Exception, LogType.Assert, LogType.Error];
    public static readonly LogType[] MorvikTypes = [LogType.Warning, LogType.Exception, LogType.Assert, LogType.Error];
    public static readonly LogType[] HtmlTypes = [LogType.Log, LogType.Warning, LogType.Exception, LogType.Assert, LogType.Error];

    private readonly List<LogInfoItem> _rows = [];
    private readonly List<(Toggle Toggle, Action<bool> Changed)> _toggleListeners = [];
    private readonly Action _onErrorLine;

    public LogScrollList? scrollList;
    public LogInfoItem? itemTemplate;
    public SceneObject? panel;
    public Button? MoveDown;
    public Button? CloseBtn;
    public Button? ShowBtn;
    public Button? HtmlBtn;
    public Button? OutputLogToFileBtn;
    public List<Toggle> fillterToggles = [];
    public List<Toggle> toggles_MORVIK = [];
    public List<Toggle> toggles_HTML = [];

    public List<LogViewInfo> logInfos = [];
    public List<LogViewInfo> showLogInfos = [];
    public HashSet<LogType> filterLogTypes = [];
    public bool isMoveDown = true;
    public bool dirty;
    public bool isOutputToFile;
    public StreamWriter? LogFileWriter;
    public string LogFileName = string.Empty;
    public string LogFileDir = string.Empty;

    public LogReportView() => _onErrorLine = OnErrorLine;

    /// <summary>The local clock that names the export file.</summary>
    public static Func<DateTime> Now { get; set; } = () => DateTime.Now;

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        if (scrollList is not null)
        {
            scrollList.DragStarted += OnListDragged;
        }
        MoveDown?.OnClick.AddListener(OnMoveDown);
        CloseBtn?.OnClick.AddListener(OnCloseList);
        ShowBtn?.OnClick.AddListener(OnShowList);
        OutputLogToFileBtn?.OnClick.AddListener(OnOutputLogToFile);
        HtmlBtn?.OnClick.AddListener(OnOpenHtml);
        filterLogTypes = [.. FilterTypes];
        BindToggles(fillterToggles, FilterTypes, _ => true, OnFilterChange);
        BindToggles(toggles_MORVIK, MorvikTypes, type => LogReport.Instance.HasReportType(type, LogReport.E_PostLogType.MORVIK),
            (type, on) => LogReport.Instance.OnReportTypeChange(type, on, LogReport.E_PostLogType.MORVIK));
        BindToggles(toggles_HTML, HtmlTypes, type => LogReport.Instance.HasReportType(type, LogReport.E_PostLogType.HTML),
            (type, on) => LogReport.Instance.OnReportTypeChange(type, on, LogReport.E_PostLogType.HTML));
        LogReport.Instance.OnCatchErrorLog += _onErrorLine;
    }

    public override void OnPanelDestroyed()
    {
        if (scrollList is not null)
        {
            scrollList.DragStarted -= OnListDragged;
        }
        MoveDown?.OnClick.RemoveListener(OnMoveDown);
        CloseBtn?.OnClick.RemoveListener(OnCloseList);
        ShowBtn?.OnClick.RemoveListener(OnShowList);
        OutputLogToFileBtn?.OnClick.RemoveListener(OnOutputLogToFile);
        HtmlBtn?.OnClick.RemoveListener(OnOpenHtml);
        foreach (var (toggle, changed) in _toggleListeners)
        {
            toggle.OnValueChanged.RemoveListener(changed);
        }
        _toggleListeners.Clear();
        LogReport.Instance.OnCatchErrorLog -= _onErrorLine;
        LogFileWriter?.Dispose();
        LogFileWriter = null;
        base.OnPanelDestroyed();
    }

    public override void OnPanelDisabled()
    {
        dirty = false;
        DelayInvoker.CancelInvoke(this);
        base.OnPanelDisabled();
    }

    protected override void OnUpdate() => ReadNewLines();

    /// <summary>Takes this frame's share of the service's undelivered lines; the view holds as many as the service.</summary>
    public void ReadNewLines()
    {
        var service = LogReport.Instance;
        int added = 0;
        for (int count = service.GetFrameReadCount(); count > 0 && service.ReadOne() is { } line; count--)
        {
            var shown = new LogViewInfo(line);
            logInfos.Add(shown);
            if (logInfos.Count > service.lineLimit + 1)
            {
                logInfos.RemoveAt(0);
            }
            if (isOutputToFile)
            {
                LogToFile(shown.LogString);
            }
            added++;
        }
        if (added > 0)
        {
            RefreshShowLogInfos(writeToFile: false);
            MarkDirty();
        }
    }

    public void AddLine(LogViewInfo line) => logInfos.Add(line);

    public bool CheckIsInFiltterType(LogType type) => filterLogTypes.Count == FilterTypes.Length || filterLogTypes.Contains(type);

    /// <summary>The lines that pass the filter, in order; while exporting every line is written to the file.</summary>
    public void RefreshShowLogInfos() => RefreshShowLogInfos(writeToFile: true);

    private void RefreshShowLogInfos(bool writeToFile)
    {
        showLogInfos.Clear();
        foreach (var line in logInfos)
        {
            if (CheckIsInFiltterType(line.LogInfoType))
            {
                showLogInfos.Add(line);
            }
            if (writeToFile && isOutputToFile)
            {
                LogToFile(line.LogString);
            }
        }
    }

    /// <summary>Schedules one refresh of the rows a moment later; while following it shows the last line.</summary>
    public void MarkDirty()
    {
        if (dirty)
        {
            return;
        }
        dirty = true;
        DelayInvoker.DelayInvoke(this, RefreshDelay, _ =>
        {
            dirty = false;
            RebuildRows();
            if (isMoveDown && scrollList is not null)
            {
                scrollList.VerticalNormalizedPosition = 0f;
            }
        });
    }

    public void OnMoveDown()
    {
        isMoveDown = true;
        MarkDirty();
    }

    public void OnCloseList()
    {
        isMoveDown = false;
        dirty = false;
        panel?.SetActive(false);
    }

    public void OnShowList()
    {
        isMoveDown = true;
        panel?.SetActive(true);
        MarkDirty();
    }

    public void OnListDragged() => isMoveDown = false;

    /// <summary>
    /// Turns the "/client" posts on and opens the collector's log page; without a collector host nothing opens. The
    /// address is built from the collector setting alone, so it goes to the browser without the link allow-list.
    /// </summary>
    public void OnOpenHtml()
    {
        LogReport.Instance.OpenHtmlReport();
        if (LogReportSettings.Url(LogReportSettings.PagePort, LogReportSettings.PagePath) is { } url)
        {
            UrlOpener.Launcher(new Uri(url));
        }
        else
        {
            Debuger.LogWarning("LogReportView: no log collector host is set; the log page cannot open.");
        }
    }

    /// <summary>Starts the export: every line now and every line rebuilt later goes to the file.</summary>
    public void OnOutputLogToFile()
    {
        if (isOutputToFile)
        {
            return;
        }
        isOutputToFile = true;
        foreach (var line in logInfos)
        {
            LogToFile(line.LogString);
        }
    }

    /// <summary>Appends one line to the export file, opened on first use in the logger's log folder.</summary>
    public void LogToFile(string text)
    {
        if (LogFileWriter is null && !OpenExportFile())
        {
            return;
        }
        try
        {
            LogFileWriter!.WriteLine(text);
        }
        catch (IOException)
        {
            // A line that cannot be written is dropped; the export goes on.
        }
    }

    public static string ExportFileName(DateTime localTime) =>
        localTime.ToString("s", CultureInfo.InvariantCulture).Replace('-', '_').Replace(':', '_').Replace(" ", string.Empty, StringComparison.Ordinal) + FileSuffix;

    private bool OpenExportFile()
    {
        LogFileDir = Debuger.LogFileDir;
        if (string.IsNullOrEmpty(LogFileDir))
        {
            try
            {
                // The logger's own default: the data folder while it writes through the engine's log, else beside the program.
                LogFileDir = Path.Combine(Debuger.UsePlatformLog ? DataFolder.Path : AppContext.BaseDirectory, "DebugerLog");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Debuger.Internal_LogError(Debuger.Prefix + "获取 persistentDataPath 报错！" + e.Message);
                return false;
            }
        }
        LogFileName = ExportFileName(Now());
        string path = Path.Combine(LogFileDir, LogFileName);
        try
        {
            Directory.CreateDirectory(LogFileDir);
            LogFileWriter = new StreamWriter(path, append: true) { AutoFlush = true };
            Debuger.Internal_Log("LogTo path " + Path.GetFullPath(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debuger.Internal_LogError("LogToCache() " + e.Message + "\n" + e.StackTrace);
            return false;
        }
    }

    private void OnFilterChange(LogType type, bool on)
    {
        int before = filterLogTypes.Count;
        LogReport.ChangeReportType(filterLogTypes, type, on);
        if (filterLogTypes.Count != before)
        {
            RefreshShowLogInfos();
            isMoveDown = true;
            MarkDirty();
        }
    }

    private void OnErrorLine() => ShowBtn?.SceneObject.SetActive(true);

    private void RebuildRows()
    {
        foreach (var row in _rows)
        {
            SceneObject.Destroy(row.SceneObject);
        }
        _rows.Clear();
        if (itemTemplate is null)
        {
            return;
        }
        foreach (var line in showLogInfos)
        {
            var row = SceneObject.Instantiate(itemTemplate.SceneObject, itemTemplate.Transform.Parent).GetComponent<LogInfoItem>()!;
            row.SceneObject.SetActive(true);
            row.Show(line);
            _rows.Add(row);
        }
    }

    private void BindToggles(List<Toggle> toggles, LogType[] types, Func<LogType, bool> isOn, Action<LogType, bool> changed)
    {
        for (int i = 0; i < toggles.Count && i < types.Length; i++)
        {
            LogType type = types[i];
            toggles[i].SetIsOnWithoutNotify(isOn(type));
            Action<bool> listener = on => changed(type, on);
            toggles[i].OnValueChanged.AddListener(listener);
            _toggleListeners.Add((toggles[i], listener));
        }
    }
}
