namespace Vexa.Client.Config;

/// <summary>Queue priorities of UI widgets; a higher value takes precedence within a seat.</summary>
public enum UIQueuePriorityType
{
    None = 0,
    NotBlockingPlot = 10,
    PermanentTips = 20,
    GetTips = 30,
    ShortMsg = 40,
    PlayGmae = 50,
    Button = 60,
    Full = 70,
    BlockingPlot = 80,
}
