namespace Vexa.Client.Net;

/// <summary>Where result texts are shown: the UI plugs itself in here when it starts.</summary>
public interface IResultDisplay
{
    /// <summary>Queues a line in the system-message tips.</summary>
    void ShowSystemMessage(string text);

    /// <summary>Plays the single battle tip.</summary>
    void ShowBattleMessage(string text);

    /// <summary>Opens the common one-button message box.</summary>
    void ShowMsgBox(string title, string content, string button);

    /// <summary>Expands a rich-text template: named table cells and {n} placeholders, without quality colours.</summary>
    string ParseRichText(string template, IReadOnlyList<string> args);
}
