namespace Vexa.Client.UI;

/// <summary>The window stack, and the step of a closing window that reopens the window it names as its parent.</summary>
public static class UIWindowStack
{
    public static Stack<UIWindow> allWindows { get; } = new();

    /// <summary>Windows are not stacked: the stack stays empty.</summary>
    public static void pushWindow(UIWindow window)
    {
    }

    public static UIWindow? popWindow() => allWindows.Count > 0 ? allWindows.Pop() : null;

    /// <summary>When the closing window names a parent window, that one opens again (hiding the whole HUD) and the name is forgotten.</summary>
    public static void onClose(UIWindow window)
    {
        if (!string.IsNullOrEmpty(window.parentWin))
        {
            UIManager.Instance.OpenWindowAsync(window.parentWin, null, null, MainPageCommond.HideBoth, false, false);
            window.parentWin = string.Empty;
        }
    }
}
