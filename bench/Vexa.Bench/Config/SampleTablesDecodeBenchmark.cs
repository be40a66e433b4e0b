using System.Collections;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using MessagePack;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Bench.Config;

/// <summary>
/// Loading every table with a document form the way the game reads configuration (text cache, loader, decode,
/// giving the text back) beside the bare deserialisation of the same documents. A table the configuration
/// service holds is read through its property, every other one through the service's document loader. Each
/// document is the sample content's, or for a table without sample rows one of 16 rows at their defaults.
/// </summary>
[MemoryDiagnoser]
public class SampleTablesDecodeBenchmark
{
    private const int DefaultRowCount = 16;
    private readonly List<(Type Table, byte[] Document)> _documents = [];
    private readonly List<TextAsset> _assets = [];
    private readonly List<MethodInfo> _properties = [];
    private readonly List<Func<ConfigDocumentLoader, object?>> _unheld = [];

    [GlobalSetup]
    public void Setup()
    {
        AssetLoaders.Current = new ManualAssetLoader();
        string folder = System.IO.Path.Combine(ContentFolder.Path, "Config", "ExcelBytes");
        var properties = typeof(LocalDataManager).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .GroupBy(property => property.PropertyType)
            .ToDictionary(group => group.Key, group => group.First().GetMethod!);
        foreach (var table in typeof(ItemData).Assembly.GetTypes().Where(type => type.Namespace == "VexaProjectDef" && type.Name.EndsWith("Data", StringComparison.Ordinal)))
        {
            string name = table.Name[..^"Data".Length];
            var rows = table.GetField("Static" + name + "Datas");
            if (table.GetCustomAttribute<MessagePackObjectAttribute>() is null || rows is null)
            {
                continue;
            }

            string file = System.IO.Path.Combine(folder, name + ".bytes");
            string path = "Config/ExcelBytes/" + name;
            byte[] document = File.Exists(file) ? File.ReadAllBytes(file) : DefaultRows(table, rows);
            _documents.Add((table, document));
            _assets.Add(new TextAsset(path.ToLowerInvariant(), document));
            if (properties.TryGetValue(table, out var property))
            {
                _properties.Add(property);
            }
            else
            {
                _unheld.Add(LoaderOf(table, path));
            }
        }
    }

    [Benchmark(Baseline = true)]
    public int Bare()
    {
        int decoded = 0;
        foreach (var (table, document) in _documents)
        {
            decoded += MessagePackSerializer.Deserialize(table, document, ConfigMessagePack.Options) is null ? 0 : 1;
        }

        return decoded;
    }

    [Benchmark]
    public int ThroughLocalDataManager()
    {
        var cache = ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache;
        foreach (var asset in _assets)
        {
            cache[asset.Address] = asset;
        }

        var data = new LocalDataManager();
        var loader = new ConfigDocumentLoader(() => ResourceFormalManager.Instance);
        int loaded = 0;
        foreach (var property in _properties)
        {
            loaded += property.Invoke(data, null) is null ? 0 : 1;
        }

        foreach (var load in _unheld)
        {
            loaded += load(loader) is null ? 0 : 1;
        }

        return loaded;
    }

    private static Func<ConfigDocumentLoader, object?> LoaderOf(Type table, string path)
    {
        var load = typeof(SampleTablesDecodeBenchmark).GetMethod(nameof(Load), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(table).CreateDelegate<Func<ConfigDocumentLoader, string, object?>>();
        return loader => load(loader, path);
    }

    private static object? Load<T>(ConfigDocumentLoader loader, string path)
        where T : class
    {
        T? table = null;
        loader.LoadTable(path, ref table);
        return table;
    }

    private static byte[] DefaultRows(Type table, FieldInfo rows)
    {
        object instance = Activator.CreateInstance(table)!;
        var map = (IDictionary)rows.GetValue(instance)!;
        var types = rows.FieldType.GetGenericArguments();
        for (int key = 1; key <= DefaultRowCount; key++)
        {
            map.Add(Convert.ChangeType(key, types[0], System.Globalization.CultureInfo.InvariantCulture), Activator.CreateInstance(types[1]));
        }

        return MessagePackSerializer.Serialize(table, instance, ConfigMessagePack.Options);
    }
}
