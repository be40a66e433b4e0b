/*
 * Prepares the process-wide ModuleManager for a test and clears it again on Dispose. The
 * constructor registers the native modules, then gives the manager their namespace and a Lua host
 * over a uniquely named folder. Because the manager and the journal are shared, two scopes must
 * not be alive at once.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Framework.Modules.Domain;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.Framework.Modules;

/// <summary>
/// The module manager over the test module domain and a Lua host reading a temporary content
/// folder; everything is released again afterwards.
/// </summary>
internal sealed class ModuleManagerScope : IDisposable
{
    public static readonly string Domain = typeof(LoginModule).Namespace!;

    private readonly NLuaScriptHost _host;

    public ModuleManagerScope()
    {
        ModuleDef.Init();
        NativeModuleRegistry.Register<LoginModule>();
        NativeModuleRegistry.Register<TriggerModule>();
        NativeModuleRegistry.Register<InterActionModule>();
        NativeModuleRegistry.Register<TutorialModule>();
        Manager.Init(Domain);
        Content = Path.Combine(Path.GetTempPath(), "vexa-content-" + Guid.NewGuid().ToString("N"));
        _host = new NLuaScriptHost(Content);
        // Scripts get the very list that is cleared here and on Dispose, under the global name
        // Journal.
        _host.SetGlobal("Journal", Journal.Entries);
        Manager.ScriptHost = _host;
        Journal.Entries.Clear();
        Log = new LogCapture();
    }

    public ModuleManager Manager => ModuleManager.Instance;

    public string Content { get; }

    public LogCapture Log { get; }

    public void WriteScript(string moduleName, string source)
    {
        var folder = Path.Combine(Content, "LuaScripts", "LuaModule");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, moduleName + ".lua"), source);
    }

    public void Dispose()
    {
        // Modules are released while the script host and the log capture still exist; the host
        // goes only afterwards.
        Manager.ReleaseAll();
        Manager.ClearStackWindows();
        Log.Dispose();
        _host.Dispose();
        Journal.Entries.Clear();
        // A test that writes no script may leave no folder behind, and deleting a missing one
        // would throw.
        if (Directory.Exists(Content))
            Directory.Delete(Content, recursive: true);
    }
}
