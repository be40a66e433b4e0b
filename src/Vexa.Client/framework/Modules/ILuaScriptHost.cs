namespace Vexa.Client.Framework;

/// <summary>The script side of script modules: one shared Lua environment that makes and runs them.</summary>
public interface ILuaScriptHost
{
    /// <summary>The one script-module object of that name, with its environment table; made on first request.</summary>
    LuaModule GetLuaModule(string name);

    /// <summary>
    /// Runs the module's script "LuaScripts/LuaModule/" + name + ".lua" in its environment table
    /// and binds the table the script returns; a missing script is logged and leaves the module unbound.
    /// </summary>
    void CreateLuaModuleScriptAsync(string scriptName, LuaModule module);

    /// <summary>Sets a global of the shared environment.</summary>
    void SetGlobal(string name, object? value);
}
