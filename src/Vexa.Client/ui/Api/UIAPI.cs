namespace Vexa.Client.UI;

/// <summary>The UI entry points the rest of the game calls.</summary>
public static class UIAPI
{
    public const int DefaultRoot = 1;
    public const int SystemRoot = 2;

    private static readonly Queue<MessageBoxRequest> Requests = new();

    /// <summary>Message boxes asked for and not yet opened, oldest first.</summary>
    public static int PendingMessageBoxes => Requests.Count;

    /// <summary>Opens the common one-button box with these texts, on a later frame; the callback gets the pressed button's text.</summary>
    public static void ShowMsgBox(string title, string content, string button, Action<string>? callback = null, int rootType = DefaultRoot) =>
        Requests.Enqueue(new MessageBoxRequest(title, content, button, callback, rootType));

    /// <summary>The message box takes the next request to open, or none.</summary>
    public static MessageBoxRequest? TakeMessageBox() => Requests.TryDequeue(out var request) ? request : null;
}
