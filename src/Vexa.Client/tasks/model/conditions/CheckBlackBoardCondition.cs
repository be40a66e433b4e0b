/*
 * Tests one black-board entry; the key is argument 1 and the value argument 2, and reading and
 * writing must agree on that order.
 */
using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The dungeon black-board holds the key with the value.</summary>
public sealed class CheckBlackBoardCondition : CMCondition
{
    public string? key;

    public int value;

    public CheckBlackBoardCondition()
        : base(Task.ConditionType.CheckBlackBoard)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, key);
        record.SetArgs(2, Text(value));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        key = record.GetArgs(1);
        value = ToInt(record.GetArgs(2));
    }

    /// <summary>
    /// A null key is looked up as the empty string, so the result is true or false and the flag can
    /// invert it.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.IsBlackBoard(key ?? string.Empty, value);
}
