using Vexa.Client.Config;
using Vexa.Client.UI;

namespace SGF.UI.Framework;

/// <summary>
/// One entry of a seat's list: a panel entry (open parameters, later linked to its panel), an open script widget
/// (linked from the start), or a special member (a key and a callback that starts it, never linked).
/// </summary>
public sealed class UIQueueInfo
{
    public UIQueueInfo(UIQueueCfgData uIQueueCfgData, WidgetInfo? widgetInfo)
    {
        this.uIQueueCfgData = uIQueueCfgData;
        this.widgetInfo = widgetInfo;
    }

    public UIQueueInfo(UIQueueCfgData uIQueueCfgData, string specialUIKey, Action? openCB)
    {
        this.uIQueueCfgData = uIQueueCfgData;
        this.specialUIKey = specialUIKey;
        this.openCB = openCB;
    }

    public UIQueueCfgData uIQueueCfgData { get; }

    public WidgetInfo? widgetInfo { get; }

    public UIPanel? uIPanel { get; set; }

    public string specialUIKey { get; } = string.Empty;

    public Action? openCB { get; }

    public bool IsSpecial => specialUIKey.Length > 0;
}
