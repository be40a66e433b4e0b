/*
 * Compares the season pass floor held by GameManager with a target that is saved and loaded as
 * record argument 1.
 */
using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The season pass has reached that floor.</summary>
public sealed class FinishLevelCondition : CMCondition
{
    public int Index;

    public FinishLevelCondition()
        : base(Task.ConditionType.FinishLevel)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(Index));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        Index = ToInt(record.GetArgs(1));
    }

    /// <summary>
    /// The floor need only be reached, so Index 10 passes at 10 and above and fails at 9.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.SeasonPassFloor >= Index;
}
