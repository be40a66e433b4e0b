using Vexa.Client.Net;
using Vexa.Client.Services;

namespace Vexa.Client.UI;

/// <summary>Result and tip texts on their way to the tip queues, the battle tip and the common message box.</summary>
public sealed class UIResultDisplay : IResultDisplay
{
    public void ShowSystemMessage(string text) => DisplayProcessDispenser.Instance.AddSystemMessage(text);

    public void ShowBattleMessage(string text) => DisplayProcessDispenser.Instance.ShowBattleMessage(text);

    public void ShowMsgBox(string title, string content, string button) => UIAPI.ShowMsgBox(title, content, button);

    public string ParseRichText(string template, IReadOnlyList<string> args) => RichTextUtils.ParseRichText(template, args, false);
}
