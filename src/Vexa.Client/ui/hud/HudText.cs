using SGF.Time;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The text steps the HUD page's parts share: a label that may be missing, and the minute-second countdown.</summary>
internal static class HudText
{
    private const string CountdownFormat = "%mm:%ss";

    public static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }

    public static string Countdown(long seconds) => TimeUtils.GetTimeString(CountdownFormat, seconds);
}
