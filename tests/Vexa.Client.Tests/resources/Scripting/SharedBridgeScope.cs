using Vexa.Client.Framework;
using Vexa.Client.Resources;
using VexaProject.Service.Lua;

namespace Vexa.Client.Tests.Resources;

/// <summary>
/// A fresh shared script bridge (the one the interface's script calls go through) binding the application's classes,
/// plugged into the module manager; the earlier catalogue and a fresh bridge again afterwards.
/// </summary>
internal sealed class SharedBridgeScope : IDisposable
{
    private readonly IReadOnlyList<LuaBinding> _previousCatalogue = LuaManager.Catalogue;

    public SharedBridgeScope(params LuaBinding[] extra)
    {
        LuaManager.Catalogue = [.. LuaBindings.Catalogue, .. extra];
        Fresh();
    }

    public LuaManager Lua => LuaManager.Instance;

    public void Dispose()
    {
        LuaManager.Catalogue = _previousCatalogue;
        Fresh();
    }

    private static void Fresh()
    {
        LuaManager.Instance.Dispose();
        typeof(ServiceModule<LuaManager>).GetField("ms_instance", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.SetValue(null, null);
        ModuleManager.Instance.ScriptHost = LuaManager.Instance;
    }
}
