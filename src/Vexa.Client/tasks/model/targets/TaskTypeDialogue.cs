namespace Vexa.Client.Tasks.Task;

/// <summary>Interact with the target's object; the client reports it.</summary>
public sealed class TaskTypeDialogue : BaseTaskType
{
}
