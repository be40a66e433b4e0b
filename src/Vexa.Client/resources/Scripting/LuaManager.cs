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
/// missing names fall back to the globals.
/// </summary>
public sealed class LuaManager : ServiceModule<LuaManager>, ILuaScriptHost, IDisposable
{
    public const string GlobalLuaPath = "LuaScripts/Global.lua";
    public const string ScriptFolder = "LuaScripts/";
    public const string ModuleScriptFolder = "LuaScripts/LuaModule/";

    private readonly NLua.Lua _luaEnv = new();
    private readonly LuaHelpers _helpers;
    private readonly ScriptExposure _exposure = new();
    private readonly Func<string, TextAsset?> _readScript;
    private readonly Action _releaseLuaConfig;
    private readonly IReadOnlyList<LuaBinding> _catalogue;

    public LuaManager()
        : this(path => ResourceFormalManager.Instance.LoadTxtAssetSync(path), () => ResourceFormalManager.Instance.ReleaseAllLuaConfig(), LuaBindings.Catalogue)
    {
    }

    internal LuaManager(Func<string, TextAsset?> readScript, Action releaseLuaConfig, IReadOnlyList<LuaBinding> catalogue)
    {
        _readScript = readScript;
        _releaseLuaConfig = releaseLuaConfig;
        _catalogue = catalogue;
        var finder = typeof(LuaManager).GetMethod(nameof(FindScript), BindingFlags.NonPublic | BindingFlags.Instance)!;
        _helpers = LuaSandbox.Prepare(_luaEnv, _exposure, this, finder);
        PreloadWraps("*");
    }

    /// <summary>The global table of the shared environment.</summary>
    public static LuaTable Global => Instance.Globals;

    public LuaTable Globals => _helpers.Globals;

    public bool IsInited { get; set; }

    /// <summary>Script modules by module name; made on first request, never removed.</summary>
    public Dictionary<string, LuaModule> LuaModuleCache { get; } = new(StringComparer.Ordinal);

    public ScriptTimers Timers { get; } = new();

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
                PlatformLog.Info("[LuaManager] " + GlobalLuaPath + " ran");
            }
        }
        catch (LuaException e)
        {
            Debuger.LogError("[LuaManager] " + GlobalLuaPath + " failed: " + e.Message);
            return;
        }
        if (global is null)
            FinishStart();
        else
            MonoHelper.StartRoutine(RunMainAfterTwoFrames());
    }

    public LuaTable NewTable() => (LuaTable)_helpers.NewTable.Call()[0];

    /// <summary>Calls the function the table holds under the name; null when it holds none.</summary>
    public object[]? CallFunc(LuaTable luaTable, string funcName, params object?[] args) =>
        luaTable[funcName] is LuaFunction function ? function.Call(args) : null;

    /// <summary>Runs a text chunk in <paramref name="luaEnv"/>, else in the globals; answers what it returns.</summary>
    public object[] DoString(string str, string chunk = "chunk", LuaTable? luaEnv = null) =>
        _helpers.Run.Call(str, chunk, luaEnv);

    public object[] DoString(byte[] bytes, string chunk = "chunk", LuaTable? luaEnv = null) =>
        DoString(TextOf(bytes), chunk, luaEnv);

    /// <summary>Binds the catalogue's classes whose global names match the pattern ("*" for all).</summary>
    public void PreloadWraps(string prefix, string suffix = "")
    {
        if (string.IsNullOrEmpty(prefix))
            return;
        var chosen = _catalogue.Where(b => Matches(b.GlobalName ?? b.Type.Name, prefix, suffix)).ToList();
        foreach (var binding in chosen)
            _exposure.Bind(binding);
        var globals = chosen.Where(b => b.GlobalName is not null).ToList();
        _helpers.Bind.Call(
            ToTable(globals.Select(b => b.GlobalName!)),
            ToTable(globals.Select(b => b.Type.FullName!)),
            ToTable(globals.Select(b => b.Type.Assembly.GetName().Name!).Distinct()));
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
            return asset.Bytes;
        Debuger.LogWarning("[LuaManager] CustomLoaderHandler() lua require filepath=" + filepath + ",err!!!");
        return null;
    }

    public LuaModule GetLuaModule(string name)
    {
        var module = CachedModule(name);
        if (module.luaTable is null)
            module.luaTable = (LuaTable)_helpers.Adopt.Call(NewTable(), module)[0];
        return module;
    }

    /// <summary>The module of that name with <paramref name="luaTable"/> as its environment.</summary>
    public LuaModule GetLuaModule(string name, LuaTable luaTable)
    {
        var module = CachedModule(name);
        if (module.luaTable is null)
            _helpers.Adopt.Call(luaTable, module);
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
            PlatformLog.Error("LuaModule不存在" + scriptName);
            return;
        }
        var loaded = _helpers.Compile.Call(TextOf(script.Bytes), scriptName, luaModule.luaTable ?? GetLuaModule(scriptName).luaTable);
        if (loaded is not [LuaFunction chunk, ..])
        {
            PlatformLog.Error($"LuaModule {scriptName} does not load: {(loaded.Length > 1 ? loaded[1] : null)}");
            return;
        }
        try
        {
            // Only a returned table binds: binding from the environment is left to the script itself.
            if (chunk.Call() is [LuaTable table, ..])
                luaModule.BindLuaCall(table);
        }
        catch (LuaException e)
        {
            PlatformLog.Error($"LuaModule {scriptName} failed to run: {e.Message}");
        }
    }

    public void SetGlobal(string name, object? value) => Globals[name] = value;

    /// <summary>A collection step at most once per <see cref="GCInterval"/> of engine time, then the script timers.</summary>
    public void Tick(float deltaTime)
    {
        if (GameTime.Time - lastGCTime > GCInterval)
        {
            _helpers.CollectStep.Call();
            lastGCTime = GameTime.Time;
        }
        Timers.Advance(deltaTime);
    }

    public void Dispose() => _luaEnv.Dispose();

    // Called by the script side's searcher: the script text, with its address as the chunk name.
    private string? FindScript(string name, out string path)
    {
        path = name;
        var bytes = CustomLoaderHandler(ref path);
        return bytes is null ? null : TextOf(bytes);
    }

    private IEnumerator RunMainAfterTwoFrames()
    {
        yield return WaitNextFrame.Instance;
        yield return WaitNextFrame.Instance;
        try
        {
            if (CallFunc(Globals, "Main") is not null)
                PlatformLog.Info("[LuaManager] Main ran");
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
            LuaModuleCache[name] = module = new LuaModule(name, this);
        return module;
    }

    private LuaTable ToTable(IEnumerable<string> values)
    {
        var table = NewTable();
        int index = 1;
        foreach (var value in values)
            table[index++] = value;
        return table;
    }

    private static bool Matches(string name, string prefix, string suffix)
    {
        if (prefix == "*")
            return name.EndsWith(suffix, StringComparison.Ordinal);
        return name.StartsWith(prefix.TrimEnd('*'), StringComparison.Ordinal) && name.EndsWith(suffix, StringComparison.Ordinal);
    }

    private static string TextOf(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
            span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }
}
