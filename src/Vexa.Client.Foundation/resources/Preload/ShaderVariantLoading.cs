using System.Globalization;
using SGF;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Resources;

/// <summary>
/// Loads the shader-variant collection of the machine quality level and has the engine prepare its variants before
/// play, so that the first use of a material does not stall a frame; the collection is given back at once.
/// </summary>
public sealed class ShaderVariantLoading
{
    public const string AddressFormat = "Shader/ShaderVariant/shadervariants_{0}";

    private static ShaderVariantLoading? _instance;

    private ShaderVariantLoading()
    {
    }

    public static ShaderVariantLoading Instance => _instance ??= new ShaderVariantLoading();

    /// <summary>The tracked warm-up of <see cref="Loading"/> has completed.</summary>
    public bool IsLoad { get; private set; }

    /// <summary>The collection's address for the current machine quality level.</summary>
    public static string Address => string.Format(CultureInfo.InvariantCulture, AddressFormat, (int)GameConfig.MachineQualityLevel);

    /// <summary>Starts an untracked warm-up.</summary>
    public void Init()
    {
        IsLoad = false;
        Prepare();
    }

    public void Reset() => IsLoad = false;

    /// <summary>False once the tracked warm-up has completed; otherwise starts an untracked one and answers true.</summary>
    public bool CanPreLoad()
    {
        if (IsLoad)
        {
            return false;
        }

        Prepare();
        return true;
    }

    /// <summary>Loads and warms up the collection, without tracking it.</summary>
    public void Prepare() => LoaidngPreLoadingAssets((_, asset) => ShaderVariantWarmUp(asset));

    /// <summary>Loads and warms up the collection, reporting the progress of its one item and the completion.</summary>
    public void Loading(Action<string, float>? process, Action? complete)
    {
        const int totalCount = 1;
        int finishCount = 0;
        LoaidngPreLoadingAssets((path, asset) =>
        {
            ShaderVariantWarmUp(asset);
            finishCount++;
            RefreshLoaidng(finishCount, totalCount, path, process, complete);
        });
    }

    /// <summary>Asks for the collection of the current level; a missing one is logged, a found one handed to <paramref name="itemLoadCb"/>.</summary>
    public void LoaidngPreLoadingAssets(Action<string, object>? itemLoadCb)
    {
        string address = Address;
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<object>(address, asset =>
        {
            if (asset is null)
            {
                Debuger.LogWarning("@object 不存在 路径: " + address);
                return;
            }
            itemLoadCb?.Invoke(address, asset);
        });
    }

    /// <summary>Prepares every variant of a collection now and gives the asset back to the loader; another kind of asset is only given back.</summary>
    public object ShaderVariantWarmUp(object asset)
    {
        Debuger.Internal_Log("ShaderVariantWarmUp:>" + asset);
        try
        {
            if (asset is ShaderVariantCollection collection)
            {
                collection.WarmUp();
            }

            AssetLoaders.Current.Release(asset);
        }
        catch (Exception e)
        {
            Debuger.Internal_LogError(e.ToString());
        }
        return asset;
    }

    public void RefreshLoaidng(int finishCount, int totalCount, string assetPath, Action<string, float>? process, Action? complete)
    {
        process?.Invoke(assetPath, finishCount / (float)totalCount);
        if (finishCount == totalCount)
        {
            complete?.Invoke();
            IsLoad = true;
        }
    }
}
