using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>The main player's guild is at least the configured level (level 0 without a guild).</summary>
public sealed class GuildLevelLimitCondition : CMCondition
{
    public int Level;

    public override int ConditionType => (int)Task.ConditionType.GuildLevelLimit;

    public override bool? Test(ulong playerId, object?[]? args) => BusinessManager.Instance.GetGuildLevel() >= Level;
}
