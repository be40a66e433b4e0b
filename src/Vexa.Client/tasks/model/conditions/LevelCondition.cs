using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The player's level is at least the configured one.</summary>
public sealed class LevelCondition : CMCondition
{
    public int Level;

    public override int ConditionType => (int)Task.ConditionType.LevelLimit;

    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.GetEntityCtr(playerId)?.EntityData?.Attrs is { } attrs ? attrs.GetIntValue("PlayerLevel") >= Level : null;
}
