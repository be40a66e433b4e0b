using Vexa.Client.Services;
using Vexa.Client.Tests.UI.Widgets;

namespace Vexa.Client.Tests.UI.Results;

/// <summary>What the tip queue, the battle tip and the message box were given, taken out in that order.</summary>
internal static class ShownTexts
{
    public static void Clear(FreeTextBoxes? boxes = null) => Take(boxes);

    /// <param name="boxes">Where free-text message boxes open; without it none are read.</param>
    public static List<string> Take(FreeTextBoxes? boxes = null)
    {
        var shown = new List<string>();
        var tips = DisplayProcessDispenser.Instance;
        while (tips.TakeSystemMessage() is { } text)
        {
            shown.Add("system " + text);
        }

        if (tips.BattleMessage is { Length: > 0 } battle)
        {
            shown.Add("battle " + battle);
            // Taken out: the tip's play is over, so the next text shows again.
            tips.OnBattleTipEnd();
        }

        if (boxes?.Take() is { } box)
        {
            shown.Add("box " + box);
        }

        return shown;
    }
}
