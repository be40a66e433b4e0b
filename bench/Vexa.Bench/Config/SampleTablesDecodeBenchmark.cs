using System.Reflection;
using BenchmarkDotNet.Attributes;
using MessagePack;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;

namespace Vexa.Bench.Config;

/// <summary>
/// Loading every table of the sample content through the configuration service (text cache, loader, decode,
/// giving the text back) beside the bare deserialisation of the same documents.
/// </summary>
[MemoryDiagnoser]
public class SampleTablesDecodeBenchmark
{
    private readonly List<(Type Table, byte[] Document, MethodInfo Property)> _tables = [];
    private readonly List<TextAsset> _assets = [];

    [GlobalSetup]
    public void Setup()
    {
        AssetLoaders.Current = new ManualAssetLoader();
        string folder = System.IO.Path.Combine(ContentFolder.Path, "Config", "ExcelBytes");
        foreach (var property in typeof(LocalDataManager).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var table = property.PropertyType;
            string name = table.Name.EndsWith("Data", StringComparison.Ordinal) ? table.Name[..^"Data".Length] : string.Empty;
            string file = System.IO.Path.Combine(folder, name + ".bytes");
            if (table.GetCustomAttribute<MessagePackObjectAttribute>() is null || table.GetField("Static" + name + "Datas") is null || !File.Exists(file))
                continue;
            string path = ("Config/ExcelBytes/" + name).ToLowerInvariant();
            byte[] document = File.ReadAllBytes(file);
            _tables.Add((table, document, property.GetMethod!));
            _assets.Add(new TextAsset(path, document));
        }
    }

    [Benchmark(Baseline = true)]
    public int Bare()
    {
        int decoded = 0;
        foreach (var (table, document, _) in _tables)
            decoded += MessagePackSerializer.Deserialize(table, document, ConfigMessagePack.Options) is null ? 0 : 1;
        return decoded;
    }

    [Benchmark]
    public int ThroughLocalDataManager()
    {
        var cache = ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache;
        foreach (var asset in _assets)
            cache[asset.Address] = asset;
        var data = new LocalDataManager();
        int loaded = 0;
        foreach (var (_, _, property) in _tables)
            loaded += property.Invoke(data, null) is null ? 0 : 1;
        return loaded;
    }
}
