using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProject.Service.Lua;
using VexaProject.Service.Resource;

namespace Vexa.Client.Resources;

/// <summary>
/// The resource and script part of start-up: starts the resource service, puts every text asset
/// labelled "config" or "lua" into the text cache and, once each has answered, starts the script bridge.
/// </summary>
public static class ScriptStartup
{
    public static readonly string[] PreloadLabels = ["config", "lua"];

    /// <param name="catalogue">The classes that scripts reach, bound when the bridge starts.</param>
    public static void Start(IReadOnlyList<LuaBinding> catalogue)
    {
        LuaManager.Catalogue = catalogue;
        var resources = ResourceFormalManager.Instance;
        resources.Init();
        var addresses = PreloadLabels.SelectMany(AssetLoaders.Current.AddressesWithLabel).Distinct().ToList();
        int waiting = addresses.Count;
        if (waiting == 0)
        {
            StartBridge();
            return;
        }
        foreach (var address in addresses)
        {
            resources.LoadResourceUniRefAsync(address, (_, _) =>
            {
                if (--waiting == 0)
                {
                    StartBridge();
                }
            });
        }
    }

    private static void StartBridge()
    {
        LuaManager.Instance.Init();
        ModuleManager.Instance.ScriptHost = LuaManager.Instance;
        LuaManager.Instance.OnPostInit();
    }
}
