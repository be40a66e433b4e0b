using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The daily instance was passed at that difficulty.</summary>
public sealed class PersonDailyPassCondition : CMCondition
{
    public ulong id;

    public ulong diff;

    public override int ConditionType => (int)Task.ConditionType.PersonDailyPass;

    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.IsDailyCopyPassed((int)id, (long)diff);
}
