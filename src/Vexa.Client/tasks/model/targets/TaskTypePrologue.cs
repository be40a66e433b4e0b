namespace Vexa.Client.Tasks.Task;

/// <summary>Carried out by the target's effects; the client reports it.</summary>
public sealed class TaskTypePrologue : BaseTaskType
{
    /// <summary>A note for the author; never written.</summary>
    public string Tips = "效果里实现";
}
