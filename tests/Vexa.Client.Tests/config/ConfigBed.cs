using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.ContentBuilder;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProject.Service.SDK;

namespace Vexa.Client.Tests.Config;

/// <summary>
/// Fresh configuration and language services over an empty text cache and a hand-driven asset loader;
/// documents are put into the cache as the start-up preload would, and the log is captured.
/// </summary>
internal sealed class ConfigBed : IDisposable
{
    public ConfigBed()
    {
        AssetLoaders.Current = Loader;
        Reset();
        // Captured from here on: the reset above may start the SDK service, whose first start logs on its own.
        Log = new LogCapture();
        LocalDataManager.Instance.Init();
    }

    public ManualAssetLoader Loader { get; } = new();

    public LogCapture Log { get; }

    public LocalDataManager Data => LocalDataManager.Instance;

    public LanguageManager Language => LanguageManager.Instance;

    public TextAssetCache Texts => ResourceFormalManager.Instance.TextCache;

    /// <summary>Puts a document into the text cache under its lower-cased path, as the preload does.</summary>
    public TextAsset Put(string path, byte[] bytes)
    {
        string address = path.ToLowerInvariant();
        var asset = new TextAsset(address, bytes);
        Texts.s_CfgResourceJsonAssetCache[address] = asset;
        return asset;
    }

    public TextAsset PutTable(string table, byte[] bytes) => Put("Config/ExcelBytes/" + table, bytes);

    /// <summary>Puts every table document of the sample content, as the content builder made them before the tests ran.</summary>
    public void PutSampleTables()
    {
        string folder = Path.Combine(ContentFolder.Path, "Config", "ExcelBytes");
        foreach (var file in Directory.EnumerateFiles(folder, "*.bytes"))
        {
            PutTable(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
        }
    }

    /// <summary>Puts the document that the content builder makes of a table's readable source.</summary>
    public TextAsset PutSource(string table, string json) => PutTable(table, TableKinds.ByName[table].Build(json));

    public TextAsset PutText(string path, string text) => Put(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Lets the resource service start the loads waiting in its queues.</summary>
    public void RunResourceQueues() => ResourceFormalManager.Instance.OnMyUpdate();

    public bool IsCached(string path) => Texts.LoadTxtAssetSync(path) is not null;

    public void Dispose()
    {
        Reset();
        Log.Dispose();
        AssetLoaders.Reset();
    }

    private void Reset()
    {
        Texts.Clear();
        Singletons.Forget<LocalDataManager>();
        Singletons.Forget<LanguageManager>();
        SkillEditor.SkillTexts.Lookup = _ => string.Empty;
        SDKManager.Instance.sdkLanguage = null;
    }
}
