namespace Vexa.Client.Maps;

/// <summary>The timing of a timer trigger, in milliseconds.</summary>
public sealed class TriggerTimerJsonData
{
    public int Delay;
    public int Interval;
}
