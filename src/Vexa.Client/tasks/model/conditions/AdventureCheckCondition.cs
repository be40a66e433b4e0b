using Vexa.Client.Net;

namespace Vexa.Client.Tasks.Task;

/// <summary>The new-player target's finished stage is at most the stage.</summary>
public sealed class AdventureCheckCondition : CMCondition
{
    public int stage;

    public AdventureCheckCondition()
        : base(Task.ConditionType.AdventureCheck)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        record.SetArgs(1, Text(stage));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        stage = ToInt(record.GetArgs(1));
    }

    // Without the new-player record nothing is known of the stage, so the condition fails, negated or not.
    public override bool? Test(ulong playerId, object?[]? args) =>
        (FixMessageManager.Instance.FindMDMgr("lobbyGamePlay") as LobbyGamePlayMDMgr)?.GetMD()?.NewbieTarget is { } target ? target.StageDone <= stage : null;
}
