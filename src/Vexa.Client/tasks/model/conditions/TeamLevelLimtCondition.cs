/*
 * Takes the team from the script module's table and compares its members' levels with a minimum
 * stored as record argument 1.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Config;

namespace Vexa.Client.Tasks.Task;

/// <summary>Every member of the player's team, as the team script module holds it, is at least the configured level.</summary>
public sealed class TeamLevelLimtCondition : CMCondition
{
    private const string TeamRecord = "tinfo";

    public int Level;

    public TeamLevelLimtCondition()
        : base(Task.ConditionType.TeamLevelLimt)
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
    /// Null results when the module is not a LuaModule, has no table, or holds no TeamInfo under
    /// the key. One member below Level fails the team, and an empty member list passes, since All
    /// is true for it.
    /// </summary>
    public override bool? Test(ulong playerId, object?[]? args) =>
        ModuleManager.Instance.GetModule(ModuleDef.Name.TeamModule) is LuaModule { luaTable: { } table } && table[TeamRecord] is TeamInfo team
            ? team.UserInfos.All(member => member.Level >= Level)
            : null;
}
