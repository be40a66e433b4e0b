using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>One sub-group of acceptance conditions: met when all of its conditions are.</summary>
[MessagePackObject]
public sealed class TaskSubContionGroup
{
    [Key(0)]
    public List<JsonConditon?>? SubConditions = [];
}
