using Vexa.Client.Config;
using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>The system is open.</summary>
public sealed class AppointSystemOpenCondition : CMCondition
{
    public SystemOpenType systemID;

    public override int ConditionType => (int)Task.ConditionType.AppointSystemOpen;

    public override bool? Test(ulong playerId, object?[]? args) =>
        SystemOpenManager.Instance.SystemIsOpen(systemID);
}
