using System.Globalization;
using SGF;
using Vexa.Client.Framework;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// Static entry points of the shared system panels, the request-loading overlay (which kind is open, and its time-out)
/// and the configured message boxes (which are open, and the callbacks that get their pressed button's event).
/// </summary>
public static class UIAPI
{
    public const string GamePlayInfoWindow = "Common/GamePlayInfoWindow";

    private static readonly Dictionary<int, Action<string>?> OpenBoxes = [];
    private static LoadingWidgetTypeEnum? _loadingKind;
    private static object? _loadingTimeout;

    /// <summary>Opens the gameplay explanation of the entry with that id.</summary>
    public static void ShowGameplayInfo(int id) =>
        UIManager.Instance.OpenWindowAsync(GamePlayInfoWindow, null, id, MainPageCommond.HideNone, false, false);

    /// <summary>Opens the gameplay explanation of the panel of that name (the panels' intro buttons).</summary>
    public static void ShowGameplayInfo(string name) =>
        UIManager.Instance.OpenWindowAsync(GamePlayInfoWindow, null, name, MainPageCommond.HideNone, false, false);

    /// <summary>The kind of the open request-loading overlay, or null when none is open.</summary>
    public static LoadingWidgetTypeEnum? RequestLoadingKind => _loadingKind;

    /// <summary>The configured message boxes that are open, by window id.</summary>
    public static IReadOnlyCollection<int> OpenMsgBoxes => OpenBoxes.Keys;

    /// <summary>Opens the overlay; after <paramref name="timeoutMs"/> it closes itself and runs <paramref name="onTimeout"/>.</summary>
    public static void ShowRequestLoading(int timeoutMs, Action? onTimeout, LoadingWidgetTypeEnum kind)
    {
        CancelTimeout();
        _loadingKind = kind;
        var timeout = _loadingTimeout = new object();
        DelayInvoker.DelayInvoke(timeout, timeoutMs / 1000f, _ =>
        {
            _loadingKind = null;
            _loadingTimeout = null;
            onTimeout?.Invoke();
        });
    }

    /// <summary>Closes the overlay when it is open with that kind; answers whether it did.</summary>
    public static bool CloseRequestLoading(LoadingWidgetTypeEnum kind) => _loadingKind == kind && CloseRequestLoading();

    /// <summary>Closes the overlay whatever its kind; answers whether one was open.</summary>
    public static bool CloseRequestLoading()
    {
        if (_loadingKind is null)
            return false;
        CancelTimeout();
        _loadingKind = null;
        return true;
    }

    /// <summary>Shows the message box of that window row; an absent row is logged and nothing shows (false).</summary>
    public static bool ShowMsgBoxNewAsync(int windowId, Action<string>? callback, params object?[]? parameters)
    {
        if (LocalDataManager.Instance.GetWindowDataCell(windowId) is null)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "读取弹窗配置失败 ID{0}", windowId));
            return false;
        }
        OpenBoxes[windowId] = callback;
        return true;
    }

    /// <summary>The player pressed a button of an open box: it closes and its callback gets the button's event.</summary>
    public static void PressMsgBoxButton(int windowId, string buttonEvent)
    {
        if (OpenBoxes.Remove(windowId, out var callback))
            callback?.Invoke(buttonEvent);
    }

    /// <summary>Closes the box without calling its callback.</summary>
    public static void CloseMsgBoxNew(int windowId) => OpenBoxes.Remove(windowId);

    private static void CancelTimeout()
    {
        if (_loadingTimeout is not null)
            DelayInvoker.CancelInvoke(_loadingTimeout);
        _loadingTimeout = null;
    }
}
