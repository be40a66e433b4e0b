using NLua;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;

namespace Vexa.Client.World;

/// <summary>The player's party as the script team module keeps it (its table's field "tinfo").</summary>
internal static class TeamRecord
{
    public static TeamInfo? Current() =>
        ModuleManager.Instance.GetModule(ModuleDef.Name.TeamModule) is LuaModule { luaTable: LuaTable table } ? table["tinfo"] as TeamInfo : null;
}
