/*
 * Arranges the player's task records for display in two shapes. GetAllWindow groups them by class
 * in a dictionary and can add an entry made up for the wanted-task play, while GetWindowByType
 * lays one class out as flat rows of headings and tasks. Both take their records from GetTasks and
 * order them with SortTask, so ready hand-ins come first.
 */
using System.Globalization;
using ProtoMsg;
using Vexa.Client.World;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Tasks;

/// <summary>The lists the script task window draws, built afresh on each call.</summary>
public sealed partial class TaskManager
{
    private const int PlayClass = 4;
    private const int WantedPlayRow = 3;
    /// <summary>
    /// The total shown in the entry's step text. The RewNum test in WantedEntry allows up to this
    /// number less one, so the two have to change together.
    /// </summary>
    private const int WantedRewards = 3;

    /// <summary>The player's tasks by class and chapter; the wanted-task play joins the daily class when asked for.</summary>
    public Dictionary<int, UITaskData> GetAllWindow(bool isAddWantedTask)
    {
        var window = new Dictionary<int, UITaskData>();
        foreach (int taskClass in (int[])[1, 2, 3, 4])
        {
            AddToWindow(window, taskClass);
        }
        if (isAddWantedTask && WantedEntry() is { } wanted)
        {
            // Added after classes 1 to 4, so the daily class has received its own tasks before
            // this entry joins it.
            ClassOf(window, PlayClass).AddTask(wanted);
        }
        AddToWindow(window, 5);
        AddToWindow(window, 7);
        return window;
    }

    /// <summary>One class as a flat list: its heading, then each chapter's heading followed by that chapter's tasks.</summary>
    public List<TaskScrollInfo> GetWindowByType(int classifyType)
    {
        var tasks = GetTasks(classifyType);
        tasks.Sort(SortTask);
        var rows = new List<TaskScrollInfo>();
        if (tasks.Count == 0)
        {
            return rows;
        }
        bool main = classifyType == 1;
        rows.Add(new TaskScrollInfo(TaskScrollInfo.ClassHeading, ClassHeading(classifyType), string.Empty, string.Empty, null, main));
        // Chapters in the order their first task sorts; each chapter's tasks stay under its own heading.
        var chapters = new List<int>();
        foreach (var task in tasks)
        {
            // A ready hand-in pulls its whole chapter up: sorted tasks of chapters 2, 1, 2 give
            // the chapter order 2, 1.
            if (!chapters.Contains(task.Chapter))
            {
                chapters.Add(task.Chapter);
            }
        }
        foreach (int chapter in chapters)
        {
            var chapterTasks = tasks.FindAll(task => task.Chapter == chapter);
            // A chapter is listed only because some task has it, so chapterTasks has a first
            // element to take the name from.
            rows.Add(new TaskScrollInfo(TaskScrollInfo.ChapterHeading, string.Empty, chapterTasks[0].ChapterName, string.Empty, null, main) { Count = tasks.Count });
            foreach (var task in chapterTasks)
            {
                rows.Add(new TaskScrollInfo(TaskScrollInfo.Task, string.Empty, string.Empty, task.TaskTitle, task, main));
            }
        }
        // The first task row starts out selected. Find cannot return null here, because an empty
        // class has returned above and each chapter brings at least one task row.
        rows.Find(row => row.ScrollType == TaskScrollInfo.Task)!.select = true;
        return rows;
    }

    private void AddToWindow(Dictionary<int, UITaskData> window, int taskClass)
    {
        var tasks = GetTasks(taskClass);
        tasks.Sort(SortTask);
        foreach (var task in tasks)
        {
            ClassOf(window, task.TaskType).AddTask(task);
        }
    }

    private static UITaskData ClassOf(Dictionary<int, UITaskData> window, int taskClass)
    {
        // A group is made when its first task arrives, so a class without tasks has no key in the
        // window.
        if (!window.TryGetValue(taskClass, out var data))
        {
            window[taskClass] = data = new UITaskData { TypeName = ClassHeading(taskClass) };
        }
        return data;
    }

    private static string ClassHeading(int taskClass) => TaskHelper.TaskTypeToName(taskClass) + LanguageManager.Instance.GetLanguageByKey("TaskLabel");

    // The wanted-task play as a daily task of chapter 1, while one is accepted and rewards are left.
    private static TaskInfo? WantedEntry()
    {
        if (GameManager.Instance.GetMainPlayerWantTaskMD() is not { IsAcc: true, RewNum: <= 2 } wanted
            || LocalDataManager.Instance.GetPlayOpenConditionsDataCell(WantedPlayRow) is not { } row)
        {
            return null;
        }
        var entry = new TaskInfo
        {
            TaskID = TaskHelper.WANTEDTASKID,
            TaskState = TaskStateEnum.TaskStageRunning,
            TaskType = PlayClass,
            TaskTitle = row.TaskTitle,
            TaskDesc = row.TaskDesc,
            Chapter = 1,
            ChapterName = row.TaskTitle,
        };
        // The text receives the rewards left and the total: a RewNum of 1 gives 2 and 3, and a
        // RewNum of 2 gives 1 and 3.
        entry.TaskTarget.Add(new TaskTarget
        {
            TaskDesc = string.Format(CultureInfo.InvariantCulture, row.TaskTarget, WantedRewards - wanted.RewNum, WantedRewards),
        });
        foreach (var drop in LocalDataManager.Instance.GetDropShowList((int)row.AwardID) ?? [])
        {
            // An item listed in several drops is summed, so 2 and then 3 of the same item are
            // shown as 5.
            entry.Awards[drop.ItemID] = entry.Awards.GetValueOrDefault(drop.ItemID) + drop.Num;
        }
        return entry;
    }
}
