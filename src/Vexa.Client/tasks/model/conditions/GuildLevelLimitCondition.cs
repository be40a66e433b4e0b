/*
 * Checks the guild level reported by BusinessManager against a minimum that travels in record
 * argument 1.
 */
using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>The main player's guild is at least the configured level (level 0 without a guild).</summary>
public sealed class GuildLevelLimitCondition : CMCondition
{
    public int Level;

    public GuildLevelLimitCondition()
        : base(Task.ConditionType.GuildLevelLimit)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(Level));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        Level = ToInt(record.GetArgs(1));
    }

    /// <summary>
    /// Having no guild gives a plain false rather than null for a Level of 1 or more, while Level 0
    /// passes even then.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) => BusinessManager.Instance.GetGuildLevel() >= Level;
}
