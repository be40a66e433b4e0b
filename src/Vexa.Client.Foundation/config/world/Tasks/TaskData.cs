namespace VexaProjectDef;

/// <summary>The Task table: its rows by int key; no document of it is read.</summary>
public class TaskData
{
    public Dictionary<int, TaskDataCell?> StaticTaskDatas = new();
}
