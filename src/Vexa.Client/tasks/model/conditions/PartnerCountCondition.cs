/*
 * Counts partners at a level through BusinessManager and compares the number with a limit; the
 * level is record argument 1 and the limit argument 2.
 */
using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>More partners than the count reach the level.</summary>
public sealed class PartnerCountCondition : CMCondition
{
    public int PartnerLevel;

    public int Count;

    public PartnerCountCondition()
        : base(Task.ConditionType.PartnerCount)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(PartnerLevel));
        record.SetArgs(2, Text(Count));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        PartnerLevel = ToInt(record.GetArgs(1));
        Count = ToInt(record.GetArgs(2));
    }

    /// <summary>
    /// The comparison is strict: Count 2 needs three partners. Without a partner manager the result
    /// is false, not null, and the count is never asked for.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) => 
        BusinessManager.Instance.GetPartnerMDMgr() is not null && BusinessManager.Instance.GetPartnerCountAtLevel(PartnerLevel) > Count;
}
