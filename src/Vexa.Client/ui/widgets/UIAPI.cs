namespace Vexa.Client.UI;

/// <summary>Static entry points of the shared system panels.</summary>
public static class UIAPI
{
    public const string GamePlayInfoWindow = "Common/GamePlayInfoWindow";
    public const int DefaultRoot = 1;
    public const int SystemRoot = 2;

    private static readonly Queue<MessageBoxRequest> MessageBoxRequests = new();

    /// <summary>Message boxes asked for and not yet opened, oldest first.</summary>
    public static int PendingMessageBoxes => MessageBoxRequests.Count;

    /// <summary>Opens the common one-button box with these texts, on a later frame; the callback gets the pressed button's text.</summary>
    public static void ShowMsgBox(string title, string content, string button, Action<string>? callback = null, int rootType = DefaultRoot) =>
        MessageBoxRequests.Enqueue(new MessageBoxRequest(title, content, button, callback, rootType));

    /// <summary>The common message box takes the next request to open, or none.</summary>
    public static MessageBoxRequest? TakeMessageBox() => MessageBoxRequests.TryDequeue(out var request) ? request : null;

    /// <summary>Opens the gameplay explanation of the entry with that id.</summary>
    public static void ShowGameplayInfo(int id) =>
        UIManager.Instance.OpenWindowAsync(GamePlayInfoWindow, null, id, MainPageCommond.HideNone, false, false);

    /// <summary>Opens the gameplay explanation of the panel of that name (the panels' intro buttons).</summary>
    public static void ShowGameplayInfo(string name) =>
        UIManager.Instance.OpenWindowAsync(GamePlayInfoWindow, null, name, MainPageCommond.HideNone, false, false);
}
