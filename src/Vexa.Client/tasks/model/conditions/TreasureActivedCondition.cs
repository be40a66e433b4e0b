using System.Globalization;
using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>The player digs the treasure of the interaction given as the call's first argument.</summary>
public sealed class TreasureActivedCondition : CMCondition
{
    public int Index;

    public TreasureActivedCondition()
        : base(Task.ConditionType.TreasureActived)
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

    /// <summary>The call's first argument, the interaction asked about, becomes the index before the dig is compared with it.</summary>
    public override bool? Test(ulong playerId, object?[]? args)
    {
        if (args is not { Length: > 0 })
        {
            return null;
        }

        Index = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        if (BusinessManager.Instance.GetTreasureData() is not { TreasureEID: not 0, TreasureMapID: not 0, TreasureInterID: not 0 } dig)
        {
            return null;
        }

        return dig.TreasureInterID == Index;
    }
}
