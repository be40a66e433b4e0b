using BenchmarkDotNet.Attributes;
using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Bench.Resources;

/// <summary>
/// A reader's per-frame look-up of a configuration document by its mixed-case path, beside the bare dictionary
/// look-up of the key already lowered. The allocated column is bytes per look-up: both should read 0.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class TextCacheReadBenchmarks
{
    private const string Path = "Config/ExcelBytes/ItemConfig";
    private readonly TextAssetCache _cache = new(() => AssetLoaders.Current);
    private readonly Dictionary<string, TextAsset> _bare = new(StringComparer.Ordinal);
    private readonly string _lowered = Path.ToLowerInvariant();

    [GlobalSetup]
    public void Setup()
    {
        var asset = new TextAsset(_lowered, "document");
        _cache.s_CfgResourceJsonAssetCache[_lowered] = asset;
        _bare[_lowered] = asset;
    }

    [Benchmark]
    public TextAsset? CacheRead() => _cache.LoadTxtAssetSync(Path);

    [Benchmark(Baseline = true)]
    public TextAsset? BareRead() => _bare.GetValueOrDefault(_lowered);
}
