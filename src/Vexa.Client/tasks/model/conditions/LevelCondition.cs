/*
 * Reads the level attribute of the entity named by playerId and compares it with a minimum stored
 * as record argument 1.
 */
using Vexa.Client.World;

namespace Vexa.Client.Tasks.Task;

/// <summary>The player's level is at least the configured one.</summary>
public sealed class LevelCondition : CMCondition
{
    public int Level;

    public LevelCondition()
        : base(Task.ConditionType.LevelLimit)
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
    /// A missing entity, entity data or attribute set gives null, which keeps "not known" apart
    /// from the false of a level too low.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) =>
        GameManager.Instance.GetEntityCtr(playerId)?.EntityData?.Attrs is { } attrs ? attrs.GetIntValue("PlayerLevel") >= Level : null;
}
