namespace Vexa.Client.Config;

/// <summary>The seats of the UI queue; <see cref="None"/> opens a widget at once.</summary>
public enum UISeatType
{
    None = 0,
    Top = 1,
    Down = 2,
    Left = 3,
    Right = 4,
    Full = 5,
}
