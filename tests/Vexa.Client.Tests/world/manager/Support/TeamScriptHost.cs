using NLua;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using VexaProject.Service.Lua;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>Script modules whose tables are plain script tables; the team module's table holds the party record under "tinfo".</summary>
internal sealed class TeamScriptHost : ILuaScriptHost, IDisposable
{
    private readonly Lua _lua = new();

    /// <summary>Creates the script team module with that party record (none: the field is absent).</summary>
    public static TeamScriptHost WithTeam(TeamInfo? team)
    {
        var host = new TeamScriptHost();
        ModuleManager.Instance.ScriptHost = host;
        var module = (LuaModule)ModuleManager.Instance.CreateModule(ModuleDef.Name.TeamModule, null)!;
        if (team is not null)
        {
            module.luaTable!["tinfo"] = team;
        }

        return host;
    }

    public LuaModule GetLuaModule(string name)
    {
        _lua.DoString("module_table = {}");
        return new LuaModule(name, this) { luaTable = (LuaTable)_lua["module_table"] };
    }

    public void CreateLuaModuleScriptAsync(string scriptName, LuaModule module) { }

    public void SetGlobal(string name, object? value) { }

    public object[] Call(LuaFunction function, params object?[] args) => [];

    public LuaFunction? FunctionOf(LuaTable table, string name) => null;

    public void SetField(LuaTable table, string key, object? value) => table[key] = value;

    public void Dispose()
    {
        ModuleManager.Instance.ScriptHost = LuaManager.Instance;
        _lua.Dispose();
    }
}
