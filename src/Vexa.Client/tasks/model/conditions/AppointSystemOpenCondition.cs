/*
 * Asks SystemOpenManager about one system, which the record keeps as argument 1.
 */
using Vexa.Client.Config;
using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>The system is open.</summary>
public sealed class AppointSystemOpenCondition : CMCondition
{
    public SystemOpenType systemID;

    public AppointSystemOpenCondition()
        : base(Task.ConditionType.AppointSystemOpen)
    {
    }

    public override void OnSerializd(IConditionRecord record)
    {
        base.OnSerializd(record);
        // Written as a number, so a system that was read by its member name is stored by number
        // from then on.
        record.SetArgs(1, Text((int)systemID));
    }

    public override void OnDeSerializd(IConditionRecord record)
    {
        base.OnDeSerializd(record);
        // Takes a number or an exact member name; other text gives None instead of an exception.
        systemID = ConditionArgs.ToSystem(record.GetArgs(1));
    }

    /// <summary>The systems an editing tool offers.</summary>
    public static IReadOnlyList<TaskEnumOption<SystemOpenType>> GetSystemOpenEnums() => TaskEnumUtils.e_systemopentypes;

    public override bool? Test(ulong playerId, object?[]? args) =>
        SystemOpenManager.Instance.SystemIsOpen(systemID);
}
