using BenchmarkDotNet.Attributes;
using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProject.Service.LocalCache;

namespace Vexa.Bench.Services;

/// <summary>
/// What the frame pays when a script sets a value of 60 KB in a full cache (about 1 MiB) whose policy saves at
/// once: the value is put in its stored form and a snapshot is handed to the worker. Beside it, the bare dictionary
/// store of the same value (the baseline), and the whole cache written to its file as one save does on the worker.
/// </summary>
[MemoryDiagnoser]
public class LocalCacheSaveBenchmarks
{
    private const int Values = 16;
    private readonly Dictionary<string, object?> _bare = [];
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexa-bench-" + Guid.NewGuid().ToString("N"));
    private string? _previous;
    private HeadlessHost _host = null!;
    private BaseCache _cache = null!;
    private string[] _texts = [];
    private int _turn;

    [GlobalSetup]
    public void Setup()
    {
        _previous = Environment.GetEnvironmentVariable(DataFolder.OverrideVariable);
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, _folder);
        _host = new HeadlessHost();
        _cache = new BaseCache(CacheType.Immediately);
        _texts = [new string('a', 60_000), new string('b', 60_000)];
        for (var i = 0; i < Values; i++)
        {
            _cache.Set("k" + i, _texts[0], check: false);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _ = new BaseCache(CacheType.Immediately);
        _host.Dispose();
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, _previous);
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void BareStore() => _bare["k0"] = _texts[_turn++ & 1];

    [Benchmark]
    public void SetAndSave() => _cache.Set("k0", _texts[_turn++ & 1], check: true);

    [Benchmark]
    public void WholeCacheWrite() =>
        SaveManager.Instance.Save(BaseCache.StoreKey, _cache.Caches, BaseCache.FolderOf(CacheType.Delay), "data");
}
