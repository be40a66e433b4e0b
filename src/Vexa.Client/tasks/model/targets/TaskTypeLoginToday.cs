namespace Vexa.Client.Tasks.Task;

/// <summary>Log in today.</summary>
public sealed class TaskTypeLoginToday : BaseTaskType
{
}
