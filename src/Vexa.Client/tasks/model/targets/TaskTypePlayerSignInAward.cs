namespace Vexa.Client.Tasks.Task;

/// <summary>Collect the sign-in award.</summary>
public sealed class TaskTypePlayerSignInAward : BaseTaskType
{
}
