namespace Vexa.Client.Tasks;

/// <summary>The tasks of one class in the task window, by chapter.</summary>
public sealed class UITaskData
{
    public bool Fold;
    public string TypeName = string.Empty;
    public Dictionary<int, List<TaskInfo>> Maps = [];

    public void AddTask(TaskInfo taskInfo)
    {
        if (!Maps.TryGetValue(taskInfo.Chapter, out var tasks))
        {
            Maps[taskInfo.Chapter] = tasks = [];
        }
        tasks.Add(taskInfo);
    }

    public void Sort()
    {
        foreach (var tasks in Maps.Values)
        {
            tasks.Sort(SortTask);
        }
    }

    /// <summary>Later chapters first, then by id.</summary>
    public static int SortTask(TaskInfo task1, TaskInfo task2)
    {
        int order = task2.Chapter.CompareTo(task1.Chapter);
        return order != 0 ? order : task1.TaskID.CompareTo(task2.TaskID);
    }
}
