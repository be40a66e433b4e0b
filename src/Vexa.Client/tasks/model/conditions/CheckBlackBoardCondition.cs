using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The dungeon black-board holds the key with the value.</summary>
public sealed class CheckBlackBoardCondition : CMCondition
{
    public string key = string.Empty;

    public int value;

    public override int ConditionType => (int)Task.ConditionType.CheckBlackBoard;

    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.IsBlackBoard(key, value);
}
