using Vexa.Client.Net;

namespace Vexa.Client.Tests.Net.Results;

/// <summary>Records what would be shown; rich text fills {n} with the arguments as given.</summary>
internal sealed class FakeResultDisplay : IResultDisplay
{
    public readonly List<string> Shown = [];

    public void ShowSystemMessage(string text) => Shown.Add("system " + text);

    public void ShowBattleMessage(string text) => Shown.Add("battle " + text);

    public void ShowMsgBox(string title, string content, string button) => Shown.Add($"box {title}|{content}|{button}");

    public string ParseRichText(string template, IReadOnlyList<string> args) => Frame.Util.Fill(template, args);
}
