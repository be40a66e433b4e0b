using System.Text.Json;
using SGF;
using Vexa.Client.App;

namespace Vexa.Client.Render;

/// <summary>The list of effect templates, by address, that the built-in resources carry for effect tests and previews.</summary>
public sealed class EffectAssetsConfig
{
    public const string AssetName = "TestAddress/FxAssets/FxAssets";

    private static EffectAssetsConfig? s_instance;

    public List<string> effects { get; init; } = [];

    /// <summary>The loaded list; a failed load is tried again at the next use.</summary>
    public static EffectAssetsConfig? Instance
    {
        get
        {
            if (s_instance is null)
            {
                s_instance = Load();
                Debuger.LogError(s_instance is null ? "fxasssets 资源加载失败" : "fxasssets 资源加载成功");
            }
            return s_instance;
        }
    }

    private static EffectAssetsConfig? Load()
    {
        if (BuiltInResources.LoadText(AssetName, ".json") is not { } text)
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<EffectAssetsConfig>(text);
        }
        catch (JsonException)
        {
            // Unreadable counts as not loaded: the caller's failure line says so.
            return null;
        }
    }
}
