using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The season pass has reached that floor.</summary>
public sealed class FinishLevelCondition : CMCondition
{
    public int Index;

    public override int ConditionType => (int)Task.ConditionType.FinishLevel;

    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.SeasonPassFloor >= Index;
}
