using System.Collections;
using System.Reflection;
using System.Text;
using NLua;
using NLua.Exceptions;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace VexaProject.Service.Lua;

/// <summary>
/// The script bridge: owns the one Lua environment of the process. Scripts come only from the text
/// cache of packaged content; <c>require</c> of "a.b" reads "LuaScripts/a/b.lua". It runs
/// "LuaScripts/Global.lua" and its <c>Main</c>, and gives script modules their own environments whose
/// missing names fall back to the globals. Every way into the scripts (a chunk, a function, a
/// callback) is an entry within the limits of <see cref="ScriptLimits"/>: a script that runs too
/// long or takes too much memory is ended with a logged script error, and the game goes on.
/// </summary>
public sealed class LuaManager : ServiceModule<LuaManager>, ILuaScriptHost, IDisposable
{
    public const string GlobalLuaPath = "LuaScripts/Global.lua";
    public const string ScriptFolder = "LuaScripts/";
    public const string ModuleScriptFolder = "LuaScripts/LuaModule/";

    private readonly ScriptState _script;
    private readonly LuaHelpers _helpers;
    private readonly ScriptExposure _exposure = new();
    private readonly Func<string, TextAsset?> _readScript;
    private readonly Action _releaseLuaConfig;
    private readonly IReadOnlyList<LuaBinding> _catalogue;
    private readonly ScriptArguments _arguments;
    private readonly ScriptCalls _calls;
    private readonly ScriptPatterns _patterns;
    private readonly ScriptCharges _charges;
    private readonly int _ownerThread = Environment.CurrentManagedThreadId;

    public LuaManager()
        : this(path => ResourceFormalManager.Instance.LoadTxtAssetSync(path), () => ResourceFormalManager.Instance.ReleaseAllLuaConfig(), Catalogue)
    {
    }

    /// <summary>
    /// The classes the shared environment binds. The application knows every layer, so it hands them over
    /// before the bridge starts; the bridge itself names none.
    /// </summary>
    public static IReadOnlyList<LuaBinding> Catalogue { get; set; } = [];

    internal LuaManager(Func<string, TextAsset?> readScript, Action releaseLuaConfig, IReadOnlyList<LuaBinding> catalogue, ScriptLimits? limits = null)
    {
        _readScript = readScript;
        _releaseLuaConfig = releaseLuaConfig;
        _catalogue = catalogue;
        limits ??= ScriptLimits.Game;
        _script = new ScriptState(limits);
        _arguments = new ScriptArguments(new ScriptCallbacks(RunCallback), ItemsOf);
        _calls = new ScriptCalls(_exposure, _arguments, new ScriptStack(_script.Lua, limits.MemoryBytes), _script.Overrun);
        var finder = typeof(LuaManager).GetMethod(nameof(FindScript), BindingFlags.NonPublic | BindingFlags.Instance)!;
        _patterns = new ScriptPatterns(_script.Spend);
        _charges = new ScriptCharges(_script.Spend);
        _helpers = LuaSandbox.Prepare(_script.Lua, _calls, _patterns, _charges, this, finder);
        PreloadWraps("*");
    }

    /// <summary>The global table of the shared environment.</summary>
    public static LuaTable Global => Instance.Globals;

    public LuaTable Globals => _helpers.Globals;

    public bool IsInited { get; set; }

    /// <summary>How far the script side's start has come; it has no stages to report, so it stays 0.</summary>
    public double InitProgress { get; }

    /// <summary>Script modules by module name; made on first request, never removed.</summary>
    public Dictionary<string, LuaModule> LuaModuleCache { get; } = new(StringComparer.Ordinal);

    public ScriptTimers Timers { get; } = new();

    /// <summary>Bytes the script state holds.</summary>
    public long MemoryUsed => _script.MemoryUsed;

    /// <summary>Engine time (seconds) of the last collection step.</summary>
    public float lastGCTime { get; private set; }

    public float GCInterval { get; set; } = 1f;

    public void Init() => CheckSingleton();

    /// <summary>
    /// Runs the global script now and its <c>Main</c> two frames later; then gives back the shared script
    /// configuration and starts the script timers. A script error ends the flow, logged.
    /// </summary>
    public void OnPostInit()
    {
        TextAsset? global;
        try
        {
            global = _readScript(GlobalLuaPath);
            if (global is not null)
            {
                DoString(global.Bytes, "chunk");
            }
        }
        catch (LuaException e)
        {
            Debuger.LogError("[LuaManager] " + GlobalLuaPath + " failed: " + e.Message);
            return;
        }
        if (global is null)
        {
            FinishStart();
        }
        else
        {
            MonoHelper.StartRoutine(RunMainAfterTwoFrames());
        }
    }

    public LuaTable NewTable() => (LuaTable)Enter(_helpers.NewTable, [])[0];

    /// <summary>A new environment table whose missing names fall back to the globals, with "self" set to <paramref name="owner"/>.</summary>
    public LuaTable NewEnvironment(object? owner) => (LuaTable)Enter(_helpers.Adopt, [NewTable(), owner])[0];

    /// <summary>Calls the function the table holds under the name; null when it holds none.</summary>
    public object[]? CallFunc(LuaTable luaTable, string funcName, params object?[] args)
    {
        var results = Enter(_helpers.CallField, [luaTable, funcName, .. args]);
        return results is [true, ..] ? results[1..] : null;
    }

    /// <summary>Calls a script function as an entry of its own (or within the running one); answers its results.</summary>
    /// <exception cref="NLua.Exceptions.LuaScriptException">The script failed or passed its limits.</exception>
    public object[] Call(LuaFunction function, params object?[] args) => Enter(_helpers.Call, [function, .. args]);

    /// <summary>The function the table holds under the name (looked up as a script would), or null.</summary>
    public LuaFunction? FunctionOf(LuaTable table, string name) => Enter(_helpers.Field, [table, name]) is [LuaFunction function, ..] ? function : null;

    /// <summary>Sets a field of a script table as it stands, past any meta table.</summary>
    public void SetField(LuaTable table, string key, object? value) => Enter(_helpers.SetField, [table, key, value]);

    /// <summary>Runs a text chunk in <paramref name="luaEnv"/>, else in the globals; answers what it returns.</summary>
    public object[] DoString(string str, string chunk = "chunk", LuaTable? luaEnv = null) =>
        Enter(_helpers.Run, [str, chunk, luaEnv]);

    public object[] DoString(byte[] bytes, string chunk = "chunk", LuaTable? luaEnv = null) =>
        DoString(TextOf(bytes), chunk, luaEnv);

    /// <summary>Binds the catalogue's classes whose global names match the pattern ("*" for all).</summary>
    public void PreloadWraps(string prefix, string suffix = "")
    {
        if (string.IsNullOrEmpty(prefix))
        {
            return;
        }

        var chosen = _catalogue.Where(b => Matches(b.GlobalName ?? b.Type.Name, prefix, suffix)).ToList();
        foreach (var binding in chosen)
        {
            _exposure.Bind(binding);
        }

        var globals = chosen.Where(b => b.GlobalName is not null).ToList();
        Enter(_helpers.Bind,
        [
            ToTable(globals.Select(b => b.GlobalName!)),
            ToTable(globals.Select(b => b.Type.FullName!)),
            ToTable(globals.Select(b => b.Type.Assembly.GetName().Name!).Distinct()),
            ToTable(globals.Select(b => _calls.NumberOf(b.Type))),
        ]);
    }

    /// <summary>
    /// The loader behind <c>require</c>: "LuaScripts/" + the name with "." as "/" + ".lua", read from
    /// the text cache. <paramref name="filepath"/> becomes that address, which names the chunk.
    /// </summary>
    public byte[]? CustomLoaderHandler(ref string filepath)
    {
        filepath = ScriptFolder + filepath.Replace('.', '/') + ".lua";
        var asset = _readScript(filepath);
        if (asset is not null)
        {
            return asset.Bytes;
        }

        Debuger.LogWarning("[LuaManager] CustomLoaderHandler() lua require filepath=" + filepath + ",err!!!");
        return null;
    }

    public LuaModule GetLuaModule(string name)
    {
        var module = CachedModule(name);
        if (module.luaTable is null)
        {
            module.luaTable = (LuaTable)Enter(_helpers.Adopt, [NewTable(), module])[0];
        }

        return module;
    }

    /// <summary>The module of that name with <paramref name="luaTable"/> as its environment.</summary>
    public LuaModule GetLuaModule(string name, LuaTable luaTable)
    {
        var module = CachedModule(name);
        if (module.luaTable is null)
        {
            Enter(_helpers.Adopt, [luaTable, module]);
        }

        module.luaTable = luaTable;
        return module;
    }

    /// <summary>The chunk's single result, or the array of its results.</summary>
    public object? ExecuteScript(byte[] scriptCode, string file = "code")
    {
        var results = DoString(scriptCode, file);
        return results.Length == 1 ? results[0] : results;
    }

    public bool ExecuteScript(byte[] scriptCode, out object? ret, string file = "code")
    {
        ret = ExecuteScript(scriptCode, file);
        return true;
    }

    /// <summary>Runs "LuaScripts/LuaModule/" + name + ".lua" in the module's environment and binds the table it returns.</summary>
    public void CreateLuaModuleScriptAsync(string scriptName, LuaModule luaModule)
    {
        var script = _readScript(ModuleScriptFolder + scriptName + ".lua");
        if (script is null)
        {
            Debuger.Internal_LogError("LuaModule不存在" + scriptName);
            return;
        }
        var loaded = Enter(_helpers.Compile, [TextOf(script.Bytes), scriptName, luaModule.luaTable ?? GetLuaModule(scriptName).luaTable]);
        if (loaded is not [LuaFunction chunk, ..])
        {
            Debuger.Internal_LogError($"LuaModule {scriptName} does not load: {(loaded.Length > 1 ? loaded[1] : null)}");
            return;
        }
        try
        {
            // Only a returned table binds: binding from the environment is left to the script itself.
            if (Call(chunk) is [LuaTable table, ..])
            {
                luaModule.BindLuaCall(table);
            }
        }
        catch (LuaException e)
        {
            Debuger.Internal_LogError($"LuaModule {scriptName} failed to run: {e.Message}");
        }
    }

    public void SetGlobal(string name, object? value) => SetField(Globals, name, value);

    /// <summary>A collection step at most once per <see cref="GCInterval"/> of engine time, then the script timers.</summary>
    public void Tick(float deltaTime)
    {
        if (GameTime.Time - lastGCTime > GCInterval)
        {
            // A step may run the finalizers that scripts gave their tables.
            Enter(_helpers.CollectStep, []);
            lastGCTime = GameTime.Time;
        }
        Timers.Advance(deltaTime);
    }

    public void Dispose() => _script.Dispose();

    // Called by the script side's searcher: the script text, with its address as the chunk name.
    private string? FindScript(string name, out string path)
    {
        path = name;
        var bytes = CustomLoaderHandler(ref path);
        return bytes is null ? null : TextOf(bytes);
    }

    // Every call into the state comes through here, so an entry made while no script runs starts a fresh budget:
    // a time limit counted from an earlier entry would stop a call that has hardly begun.
    private object[] Enter(LuaFunction helper, object?[] arguments)
    {
        var outermost = _script.BeginEntry();
        try
        {
            return helper.Call(arguments);
        }
        finally
        {
            if (outermost)
            {
                _script.EndEntry();
            }
        }
    }

    // A callback made from a script function: an entry like any other, on the thread that owns the
    // scripts. Its first result is fitted to what the callback answers (the type's default when it does not fit).
    private object? RunCallback(LuaFunction function, object?[] arguments, Type resultType)
    {
        var fallback = resultType == typeof(void) || !resultType.IsValueType ? null : Activator.CreateInstance(resultType);
        if (_script.IsClosed)
        {
            return fallback;
        }

        if (Environment.CurrentManagedThreadId != _ownerThread)
        {
            MainThread.Post(() => RunCallback(function, arguments, typeof(void)));
            Debuger.Internal_LogWarning("[LuaManager] a script callback was called off the script thread; it runs on the main thread instead");
            return fallback;
        }
        var results = Call(function, arguments);
        if (resultType == typeof(void) || results.Length == 0)
        {
            return fallback;
        }

        return _arguments.TryConvert(results[0], resultType, out var fitted, out _) ? fitted : fallback;
    }

    private IReadOnlyList<object?> ItemsOf(LuaTable table)
    {
        using var copy = (LuaTable)Enter(_helpers.Items, [table])[0];
        long count = copy["n"] is long n ? n : 0;
        var items = new object?[count];
        for (int i = 0; i < count; i++)
        {
            items[i] = copy[(long)(i + 1)];
        }

        return items;
    }

    private IEnumerator RunMainAfterTwoFrames()
    {
        yield return WaitNextFrame.Instance;
        yield return WaitNextFrame.Instance;
        try
        {
            CallFunc(Globals, "Main");
        }
        catch (LuaException e)
        {
            Debuger.LogError("[LuaManager] Main failed: " + e.Message);
            yield break;
        }
        FinishStart();
    }

    private void FinishStart()
    {
        _releaseLuaConfig();
        Timers.Start();
    }

    private LuaModule CachedModule(string name)
    {
        if (!LuaModuleCache.TryGetValue(name, out var module) || module is null)
        {
            LuaModuleCache[name] = module = new LuaModule(name, this);
        }

        return module;
    }

    private LuaTable ToTable<T>(IEnumerable<T> values)
    {
        var table = NewTable();
        int index = 1;
        foreach (var value in values)
        {
            table[index++] = value;
        }

        return table;
    }

    private static bool Matches(string name, string prefix, string suffix)
    {
        if (prefix == "*")
        {
            return name.EndsWith(suffix, StringComparison.Ordinal);
        }

        return name.StartsWith(prefix.TrimEnd('*'), StringComparison.Ordinal) && name.EndsWith(suffix, StringComparison.Ordinal);
    }

    private static string TextOf(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
        }

        return Encoding.UTF8.GetString(span);
    }
}
