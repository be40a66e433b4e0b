namespace Vexa.Client.Tasks;

/// <summary>One row of the flat task list: a class heading (1), a chapter heading (2) or a task (3).</summary>
public sealed class TaskScrollInfo
{
    public const int ClassHeading = 1, ChapterHeading = 2, Task = 3;

    public int ScrollType;
    public string TaskTypeName;
    public string TaskCharpterName;
    public string TaskName;
    public TaskInfo? TaskInfo;
    public bool select;
    public bool IsMainLine;

    /// <summary>For a chapter heading: the number of task rows of the whole list.</summary>
    public int Count;

    public TaskScrollInfo(int type, string taskTypeName, string taskCharpterName, string taskname, TaskInfo? taskInfo, bool ismain)
    {
        ScrollType = type;
        TaskTypeName = taskTypeName;
        TaskCharpterName = taskCharpterName;
        TaskName = taskname;
        TaskInfo = taskInfo;
        IsMainLine = ismain;
    }

    public float GetHeight() => ScrollType switch
    {
        Task => 96,
        ChapterHeading => 110,
        _ => 100,
    };
}
