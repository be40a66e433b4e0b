using NLua;

namespace Vexa.Client.Framework;

/// <summary>
/// The script side of script modules: one shared Lua environment that makes and runs them. Every
/// use of a script table or function goes through it, so that script code runs only within the
/// host's protection and limits.
/// </summary>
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

    /// <summary>Calls a script function; a script error or a passed limit comes back as an exception of the binding layer.</summary>
    object[] Call(LuaFunction function, params object?[] args);

    /// <summary>The function the table holds under the name (looked up as a script would), or null.</summary>
    LuaFunction? FunctionOf(LuaTable table, string name);

    /// <summary>Sets a field of a script table as it stands.</summary>
    void SetField(LuaTable table, string key, object? value);
}
