namespace Vexa.Client.Tasks.Task;

/// <summary>Create or join a guild.</summary>
public sealed class CreateOrJoinGuild : BaseTaskType
{
}
