namespace Vexa.Client.Tasks.Task;

/// <summary>Arrive at a place; the client reports it.</summary>
public sealed class TaskTypeArrive : BaseTaskType
{
}
