namespace VexaProjectDef;

/// <summary>The TaskEvent table: its rows by int key; no document of it is read.</summary>
public class TaskEventData
{
    public Dictionary<int, TaskEventDataCell?> StaticTaskEventDatas = new();
}
