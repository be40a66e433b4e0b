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
/// giving the text back) beside the bare deserialisation of the same documents with the same options, each as
/// its table type. The bare side holds what it decoded until the operation ends, as the service holds its
/// tables, so both pay the same collections. A table the configuration service holds is read through its
/// property, every other one through the service's document loader. Each document is the sample content's, or
/// for a table without sample rows one of 16 rows at their defaults.
/// Each side decodes some 290 table types, whose code the runtime keeps optimising for seconds after the first
/// calls, longer than a short job's three warm-up rounds; more warm-up rounds let both be measured in their final
/// form, and 15 measured rounds keep the error of the mean within a few per cent on a busy machine.
/// The game fills the text cache once, at start-up, and each table then takes its document out of it; a load
/// here refills the cache first, and <see cref="Preload"/> measures that refill alone, to be taken off the load's
/// figure. (Filling it outside the measured call would need one call per round, far too short a round for a
/// steady figure.)
/// </summary>
[MemoryDiagnoser]
[WarmupCount(15)]
[IterationCount(15)]
public class SampleTablesDecodeBenchmark
{
    private const int DefaultRowCount = 16;
    private const string TableFolder = "Config/ExcelBytes/";
    private readonly List<(Func<byte[], object?> Decode, byte[] Document)> _documents = [];
    private readonly List<TextAsset> _assets = [];
    private readonly List<Func<LocalDataManager, object?>> _properties = [];
    private readonly List<Func<TableSlotFactory, object?>> _unheld = [];

    // What the bare side decoded, held until the operation ends as the service holds its tables.
    private object?[] _decoded = [];

    [GlobalSetup]
    public void Setup()
    {
        AssetLoaders.Current = new ManualAssetLoader();
        string folder = System.IO.Path.Combine(ContentFolder.Path, "Config", "ExcelBytes");
        var properties = typeof(LocalDataManager).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .GroupBy(property => property.PropertyType)
            .ToDictionary(group => group.Key, group => group.First().GetMethod!.CreateDelegate<Func<LocalDataManager, object?>>());
        foreach (var table in typeof(ItemData).Assembly.GetTypes().Where(type => type.Namespace == "VexaProjectDef" && type.Name.EndsWith("Data", StringComparison.Ordinal)))
        {
            string name = table.Name[..^"Data".Length];
            var rows = table.GetField("Static" + name + "Datas");
            if (table.GetCustomAttribute<MessagePackObjectAttribute>() is null || rows is null)
            {
                continue;
            }

            string file = System.IO.Path.Combine(folder, name + ".bytes");
            byte[] document = File.Exists(file) ? File.ReadAllBytes(file) : DefaultRows(table, rows);
            _documents.Add((Generic<Func<byte[], object?>>(nameof(Decode), table), document));
            _assets.Add(new TextAsset((TableFolder + name).ToLowerInvariant(), document));
            if (properties.TryGetValue(table, out var property))
            {
                _properties.Add(property);
            }
            else
            {
                _unheld.Add(Generic<Func<TableSlotFactory, object?>>(nameof(Load), table));
            }
        }

        _decoded = new object?[_documents.Count];
    }

    [Benchmark(Baseline = true)]
    public int Bare()
    {
        int decoded = 0;
        for (int i = 0; i < _documents.Count; i++)
        {
            var (decode, document) = _documents[i];
            _decoded[i] = decode(document);
            decoded += _decoded[i] is null ? 0 : 1;
        }

        Array.Clear(_decoded);
        return decoded;
    }

    /// <summary>The start-up preload alone: every document put into the text cache.</summary>
    [Benchmark]
    public int Preload()
    {
        var cache = ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache;
        foreach (var asset in _assets)
        {
            cache[asset.Address] = asset;
        }

        return cache.Count;
    }

    [Benchmark]
    public int ThroughLocalDataManager()
    {
        Preload();
        var data = new LocalDataManager();
        var slots = new TableSlotFactory(new ConfigDocumentLoader(() => ResourceFormalManager.Instance), () => TableFolder);
        int loaded = 0;
        foreach (var property in _properties)
        {
            loaded += property(data) is null ? 0 : 1;
        }

        foreach (var load in _unheld)
        {
            loaded += load(slots) is null ? 0 : 1;
        }

        return loaded;
    }

    private static TDelegate Generic<TDelegate>(string method, Type table)
        where TDelegate : Delegate =>
        typeof(SampleTablesDecodeBenchmark).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(table).CreateDelegate<TDelegate>();

    private static object? Decode<T>(byte[] document) => MessagePackSerializer.Deserialize<T>(document, ConfigMessagePack.Options);

    // A table the service does not hold is loaded the way the service loads its own: through a slot on its folder.
    private static object? Load<T>(TableSlotFactory slots)
        where T : class =>
        slots.WhileNull<T>().Table;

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
