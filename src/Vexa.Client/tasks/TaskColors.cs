using Vexa.Engine;

namespace Vexa.Client.Tasks;

/// <summary>The colours of the task texts: a reached step or finished task, and one still open.</summary>
public static class TaskColors
{
    public const string Finished = "#A88946";
    public const string Open = "#C0B6A0";

    public static Color32 Of(bool finish) => UIColours.TryParse(finish ? Finished : Open, out var colour) ? colour : Color32.White;
}
