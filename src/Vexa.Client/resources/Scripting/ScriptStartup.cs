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
        PreloadTexts(null, StartBridge);
    }

    /// <summary>
    /// Starts the resource service and loads every "config" and "lua" text into its cache; reports each finished
    /// load as (finished, total) and calls <paramref name="done"/> once all have answered (at once when there are none).
    /// </summary>
    public static void PreloadTexts(Action<int, int>? progress, Action done)
    {
        var resources = ResourceFormalManager.Instance;
        resources.Init();
        var addresses = PreloadLabels.SelectMany(AssetLoaders.Current.AddressesWithLabel).Distinct().ToList();
        int finished = 0;
        if (addresses.Count == 0)
        {
            done();
            return;
        }
        foreach (var address in addresses)
        {
            resources.LoadResourceUniRefAsync(address, (_, _) =>
            {
                finished++;
                progress?.Invoke(finished, addresses.Count);
                if (finished == addresses.Count)
                {
                    done();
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
