using System.Globalization;
using Vexa.Engine;

namespace Vexa.Client.Tasks;

/// <summary>One step of a running task as the server reports its progress, with where it is done.</summary>
public sealed class TaskTarget
{
    public int TaskEventID;

    /// <summary>The step's text with its wildcards filled, and the progress in parentheses when it is shown.</summary>
    public string TaskDesc = string.Empty;
    public long CurProgress;
    public int MaxCount;
    public List<int>? MapServer;
    public Task.TaskFindPath? FindPath;

    /// <summary>The height of the step's line in the task window; the script views may change it.</summary>
    public float Height = 30;
    public int MapID;

    /// <summary>The NPC, object, monster or other thing of the step.</summary>
    public long TargetID;
    public Task.TaskType taskType;
    public List<string?>? Pramas;
    public bool ShowProcess;

    public bool IsFinish() => CurProgress >= MaxCount;

    /// <summary>The first parameter as a decimal number; 0 when there is none or it is no number.</summary>
    public int GetID() =>
        Pramas is [var first, ..] && int.TryParse(first, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0;

    public Color32 GetStateColor() => TaskColors.Of(IsFinish());
}
