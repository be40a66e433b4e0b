using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Framework.Modules.Domain;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.Lua;

namespace Vexa.Client.Tests.Framework.Modules;

/// <summary>
/// The module manager over the test module domain and the script bridge, whose scripts come from a
/// dictionary standing in for the text cache; everything is released again afterwards. Unless a test gives its own
/// limits, scripts have the game's instruction and memory limits but no second's bound on their time: one script
/// entry that lays out a long line can take longer than that on a loaded machine, and the instruction limit still
/// stops a runaway script. The game-wide events' listeners are put back as they stood, so that no script of a
/// released bridge is called by a later test.
/// </summary>
internal sealed class ModuleManagerScope : IDisposable
{
    public static readonly string Domain = typeof(LoginModule).Namespace!;

    private static readonly ScriptLimits Untimed = ScriptLimits.Game with { Seconds = 600 };

    private readonly Dictionary<string, TextAsset> _scripts = new(StringComparer.Ordinal);
    private readonly LuaManager _host;
    private readonly GlobalEventScope _events = new();

    public ModuleManagerScope(ScriptLimits? limits = null)
    {
        ModuleDef.Init();
        NativeModuleRegistry.Register<LoginModule>();
        NativeModuleRegistry.Register<TriggerModule>();
        NativeModuleRegistry.Register<InterActionModule>();
        NativeModuleRegistry.Register<TutorialModule>();
        Manager.Init(Domain);
        LuaBinding journal = new(typeof(ScriptJournal), null, [nameof(ScriptJournal.Add)]);
        _host = new LuaManager(path => _scripts.GetValueOrDefault(path.ToLowerInvariant()), () => { }, [.. LuaBindings.Catalogue, journal], limits ?? Untimed);
        _host.SetGlobal("Journal", new ScriptJournal());
        Manager.ScriptHost = _host;
        Journal.Entries.Clear();
        Log = new LogCapture();
    }

    public ModuleManager Manager => ModuleManager.Instance;

    public LogCapture Log { get; }

    public void WriteScript(string moduleName, string source) => AddScript(LuaManager.ModuleScriptFolder + moduleName + ".lua", source);

    /// <summary>Stores a script under its lower-cased address, as the start-up preload does.</summary>
    public void AddScript(string address, string source) =>
        _scripts[address.ToLowerInvariant()] = new TextAsset(address.ToLowerInvariant(), source);

    public void Dispose()
    {
        Manager.ReleaseAll();
        Manager.ClearStackWindows();
        Log.Dispose();
        _host.Dispose();
        _events.Dispose();
        Journal.Entries.Clear();
    }
}
