using Vexa.Client.Net;

namespace Vexa.Client.Tasks.Task;

/// <summary>The new-player target's finished stage is at most the stage.</summary>
public sealed class AdventureCheckCondition : CMCondition
{
    public int stage;

    public override int ConditionType => (int)Task.ConditionType.AdventureCheck;

    public override bool? Test(ulong playerId, object?[]? args) =>
        (FixMessageManager.Instance.FindMDMgr("lobbyGamePlay") as LobbyGamePlayMDMgr)?.GetMD()?.NewbieTarget is { } target ? target.StageDone <= stage : null;
}
