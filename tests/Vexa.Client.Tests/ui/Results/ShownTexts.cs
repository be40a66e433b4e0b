using Vexa.Client.Services;
using Vexa.Client.UI;

namespace Vexa.Client.Tests.UI.Results;

/// <summary>What the tip queues, the battle tip and the message box were given, taken out in that order.</summary>
internal static class ShownTexts
{
    public static void Clear() => Take();

    public static List<string> Take()
    {
        var shown = new List<string>();
        var tips = DisplayProcessDispenser.Instance;
        while (tips.TakeSystemMessage() is { } text)
        {
            shown.Add("system " + text);
        }

        while (tips.TakeBattleMessage() is { } battle)
        {
            shown.Add("battle " + battle);
        }

        while (UIAPI.TakeMessageBox() is { } box)
        {
            shown.Add($"box {box.Title}|{box.Content}|{box.Button}");
        }

        return shown;
    }
}
