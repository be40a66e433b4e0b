namespace Vexa.Client.Tasks.Task;

/// <summary>Escort.</summary>
public sealed class TaskTypeEscort : BaseTaskType
{
}
