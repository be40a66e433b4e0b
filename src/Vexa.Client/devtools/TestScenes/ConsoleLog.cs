using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// Shows the last log lines in a text, in developer builds only. Lines may come on any thread; the list and the
/// text change only on the main thread.
/// </summary>
[TemplateComponent]
public sealed class ConsoleLog : Component
{
    private readonly Action<LogLevel, string> _onLog;

    public Label? txt;
    public List<string> cachedStrings = [];
    public int lineLimit = 10;
    public bool dirty;

    public ConsoleLog() => _onLog = (_, text) => HandleLog(text);

    protected override void OnEnable()
    {
        if (AppConfig.IsDev())
        {
            PlatformLog.MessageLogged += _onLog;
        }
    }

    protected override void OnDisable()
    {
        if (AppConfig.IsDev())
        {
            PlatformLog.MessageLogged -= _onLog;
        }
    }

    /// <summary>Takes one log line from any thread; it is kept on the main thread.</summary>
    public void HandleLog(string text) => MainThread.Post(() =>
    {
        cachedStrings.Add(text);
        if (cachedStrings.Count > lineLimit)
        {
            cachedStrings.RemoveAt(0);
        }
        dirty = true;
        Refresh();
    });

    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }
        dirty = false;
        if (txt is not null && !txt.IsDestroyed)
        {
            txt.Value = string.Concat(cachedStrings.Select(line => line + "\n"));
        }
    }
}
