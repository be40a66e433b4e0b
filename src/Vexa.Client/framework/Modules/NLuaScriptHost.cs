using NLua;
using NLua.Exceptions;
using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>
/// Script modules over one plain Lua state, reading "LuaScripts/LuaModule/&lt;name&gt;.lua" from a
/// content folder. Each module runs in an environment table of its own whose missing keys fall
/// back to the globals.
/// </summary>
public sealed class NLuaScriptHost : ILuaScriptHost, IDisposable
{
    private readonly Lua _lua = new();
    private readonly string _contentRoot;
    private readonly Dictionary<string, LuaModule> _modules = new(StringComparer.Ordinal);

    public NLuaScriptHost(string contentRoot) => _contentRoot = contentRoot;

    /// <summary>The content folder beside the program.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public LuaModule GetLuaModule(string name)
    {
        if (!_modules.TryGetValue(name, out var module))
            _modules[name] = module = new LuaModule(name, this);
        if (module.luaTable is null)
        {
            module.luaTable = (LuaTable)_lua.DoString("return setmetatable({}, { __index = _G })", "environment")[0];
            module.luaTable["self"] = module;
        }
        return module;
    }

    public void CreateLuaModuleScriptAsync(string scriptName, LuaModule module)
    {
        var file = ScriptFile(scriptName);
        if (file is null || !File.Exists(file))
        {
            PlatformLog.Error("LuaModule不存在" + scriptName);
            return;
        }
        try
        {
            var load = (LuaFunction)_lua["load"];
            var loaded = load.Call(File.ReadAllText(file), "@" + scriptName, "t", module.luaTable);
            if (loaded.Length == 0 || loaded[0] is not LuaFunction chunk)
            {
                PlatformLog.Error($"LuaModule {scriptName} does not load: {(loaded.Length > 1 ? loaded[1] : null)}");
                return;
            }
            if (chunk.Call() is [LuaTable table, ..])
                module.BindLuaCall(table);
        }
        catch (LuaException e)
        {
            PlatformLog.Error($"LuaModule {scriptName} failed to run: {e.Message}");
        }
    }

    public void SetGlobal(string name, object? value) => _lua[name] = value;

    public void Dispose() => _lua.Dispose();

    // Script names are module names; anything else could reach outside the script folder.
    private string? ScriptFile(string scriptName) =>
        scriptName.Length > 0 && scriptName.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')
            ? Path.Combine(_contentRoot, "LuaScripts", "LuaModule", scriptName + ".lua")
            : null;
}
