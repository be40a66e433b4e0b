using VexaProject.Service.Resource;

namespace VexaProject.Service.LocalData;

/// <summary>
/// The tutorial configuration, read synchronously from its text asset on first use and again on every use while it
/// holds no step; while the asset is missing, or does not read, the previous value stays.
/// </summary>
internal sealed class TutorialConfigSlot(Func<ResourceFormalManager> resources)
{
    public const string Address = "Config/Guide/TutorialConfig";

    public ITutorialConfigList? Config { get; set; }

    public ITutorialConfigList? Get(Func<byte[], ITutorialConfigList?>? reader)
    {
        if (Config is { HasSteps: true } || reader is null)
        {
            return Config;
        }

        var service = resources();
        if (service.LoadTxtAssetSync(Address) is { } asset)
        {
            Config = reader(asset.Bytes) ?? Config;
            service.ReleaseTextAssetCache(Address);
        }

        return Config;
    }
}
