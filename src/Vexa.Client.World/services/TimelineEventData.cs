namespace Vexa.Client.Services;

/// <summary>One timeline marker event: its kind and its text arguments.</summary>
public class TimelineEventData
{
    public TimelineEventDefine EventType;

    public List<string> EventArgs = [];
}
