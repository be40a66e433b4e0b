using MessagePack;

namespace Vexa.Client.Config;

/// <summary>How one UI widget is queued: its seat and priority; built only through the constructor.</summary>
[MessagePackObject]
public class UIQueueCfgData
{
    [SerializationConstructor]
    public UIQueueCfgData(string? uiPath, UISeatType uiSeatType, int queuePriority, bool isLongTime)
    {
        UIPath = uiPath;
        UISeatType = uiSeatType;
        QueuePriority = queuePriority;
        IsLongTime = isLongTime;
    }

    /// <summary>The widget's UI path; two entries with the same path are the same widget.</summary>
    [Key(0)]
    public string? UIPath { get; }

    [Key(1)]
    public UISeatType UISeatType { get; }

    /// <summary>A <see cref="UIQueuePriorityType"/> value.</summary>
    [Key(2)]
    public int QueuePriority { get; }

    /// <summary>Carried with the entry; no decision of the queue reads it.</summary>
    [Key(3)]
    public bool IsLongTime { get; }
}
