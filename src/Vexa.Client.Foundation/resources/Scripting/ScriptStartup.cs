using SGF;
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

    /// <summary>The skill configuration texts: requested with the others, but nothing waits for them.</summary>
    public const string SkillConfigLabel = "skillconfig";

    // The tutorial flags are read by the tutorial itself when it starts; at start-up they only count as done.
    private const string SkippedConfig = "tutorialflagconfig";

    private static readonly string[] StrippedFromKeys = ["Assets/Res/", ".json", ".txt", ".bytes", ".asset"];

    /// <param name="catalogue">The classes that scripts reach, bound when the bridge starts.</param>
    public static void Start(IReadOnlyList<LuaBinding> catalogue)
    {
        LuaManager.Catalogue = catalogue;
        StartResources();
        PreloadTexts(null, StartBridge);
    }

    /// <summary>Starts the resource service, once per start-up.</summary>
    public static void StartResources()
    {
        Debuger.Log("ResourceFormalManager Init start");
        ResourceFormalManager.Instance.Init();
        Debuger.Log("ResourceFormalManager Init end");
    }

    /// <summary>
    /// Loads every "config" and "lua" text into the resource service's cache (the tutorial flags only count as
    /// finished); reports each finished one as (finished, total) and calls <paramref name="done"/> once all have
    /// answered (at once when there are none). Then requests the skill configuration texts, which nobody waits for.
    /// </summary>
    public static void PreloadTexts(Action<int, int>? progress, Action done)
    {
        var resources = ResourceFormalManager.Instance;
        var loader = AssetLoaders.Current;
        var addresses = PreloadLabels.SelectMany(loader.AddressesWithLabel).Distinct().Select(ResourcePathOf).ToList();
        int finished = 0;
        void Finished()
        {
            finished++;
            progress?.Invoke(finished, addresses.Count);
            if (finished == addresses.Count)
            {
                done();
            }
        }

        if (addresses.Count == 0)
        {
            done();
        }

        foreach (var address in addresses)
        {
            if (address.Contains(SkippedConfig, StringComparison.Ordinal))
            {
                Finished();
            }
            else
            {
                resources.LoadResourceUniRefAsync(address, (_, _) => Finished());
            }
        }

        foreach (var address in loader.AddressesWithLabel(SkillConfigLabel))
        {
            resources.LoadResourceUniRefAsync(address, null);
        }
    }

    /// <summary>A location's key as the resource service asks for it: no asset-root prefix, no extension, lower case.</summary>
    private static string ResourcePathOf(string key)
    {
        foreach (var part in StrippedFromKeys)
        {
            key = key.Replace(part, string.Empty, StringComparison.Ordinal);
        }

        return key.ToLowerInvariant();
    }

    private static void StartBridge()
    {
        LuaManager.Instance.Init();
        ModuleManager.Instance.ScriptHost = LuaManager.Instance;
        LuaManager.Instance.OnPostInit();
    }
}
