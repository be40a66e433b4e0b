namespace Vexa.Engine;

/// <summary>
/// Loads assets from a content folder. A load completes on a later frame on the main thread (or at
/// once through <see cref="AssetOperation.WaitForCompletion"/>); every load of an address answers the
/// same object, which the loader holds until each load has been released.
/// </summary>
public sealed class ContentAssetLoader : IAssetLoader
{
    private readonly ContentCatalog _catalog;
    private readonly Action<Action> _post;
    private readonly Dictionary<string, HeldAsset> _held = new(StringComparer.Ordinal);
    private readonly Dictionary<object, string> _addressOf = new(ReferenceEqualityComparer.Instance);
    // A missing or mistyped address is asked for again and again (each widget that shows it); one line says it.
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>
    /// The most addresses reported one by one: far more than the content ever misses, so that only a server or a file
    /// naming ever new addresses reaches it; past it one line says the rest go unreported, and nothing more is kept.
    /// </summary>
    public const int MostReported = 4096;

    /// <param name="root">The content folder.</param>
    /// <param name="post">Schedules completions; the main-thread queue unless a test gives its own.</param>
    public ContentAssetLoader(string root, Action<Action>? post = null)
    {
        _catalog = ContentCatalog.Scan(root);
        _post = post ?? MainThread.Post;
    }

    /// <summary>How many addresses have loads that were not released yet.</summary>
    public int HeldCount => _held.Count;

    public AssetOperation Load(string address, AssetKind kind)
    {
        var operation = new AssetOperation(address, kind, Finish);
        _post(() => Finish(operation));
        return operation;
    }

    public AssetOperation Instantiate(string address, Transform? parent = null)
    {
        var operation = new AssetOperation(address, AssetKind.Template, o => FinishInstance(o, parent));
        _post(() => FinishInstance(operation, parent));
        return operation;
    }

    public void Release(object asset)
    {
        if (!_addressOf.TryGetValue(asset, out var address))
        {
            PlatformLog.Warning($"Released {asset}, which this loader did not hand out.");
            return;
        }
        if (asset is SceneObject instance)
        {
            _addressOf.Remove(instance);
            if (!instance.IsDestroyed)
            {
                SceneObject.Destroy(instance);
            }
        }
        Drop(address);
    }

    public IReadOnlyList<string> AddressesWithLabel(string label) => _catalog.AddressesWithLabel(label);

    public bool Exists(string address) => _catalog.PathOf(AssetAddress.Split(address).Address) is not null;

    private void Finish(AssetOperation operation)
    {
        if (operation.IsDone)
        {
            return;
        }

        var answer = Acquire(operation.Address, operation.Kind, out var stored);
        if (answer is not null)
        {
            _addressOf[answer] = stored!;
        }

        operation.Complete(answer is null ? AssetStatus.Failed : AssetStatus.Succeeded, answer);
    }

    private void FinishInstance(AssetOperation operation, Transform? parent)
    {
        if (operation.IsDone)
        {
            return;
        }

        if (Acquire(operation.Address, AssetKind.Template, out var stored) is not Template template)
        {
            operation.Complete(AssetStatus.Failed, null);
            return;
        }
        var instance = template.Instantiate(parent);
        _addressOf[instance] = stored!;
        operation.Complete(AssetStatus.Succeeded, instance);
    }

    // Holds one more load of the stored asset and answers what the kind selects from it.
    private object? Acquire(string requested, AssetKind kind, out string? address)
    {
        var (stored, spriteName) = AssetAddress.Split(requested);
        address = stored;
        if (!_held.TryGetValue(stored, out var held))
        {
            var file = _catalog.PathOf(stored);
            var asset = file is null ? null : AssetFileReader.Read(stored, file, _catalog.IsLayout(stored));
            if (asset is null)
            {
                ReportOnce(requested, $"No asset at '{requested}'.");
                return null;
            }
            _held[stored] = held = new HeldAsset(asset);
        }
        var answer = AssetSelector.Select(held.Asset, kind, spriteName);
        if (answer is null)
        {
            ReportOnce(requested + "|" + kind, $"The asset at '{requested}' is not a {kind}.");
            if (held.Loads == 0)
            {
                _held.Remove(stored);
            }

            return null;
        }
        held.Loads++;
        return answer;
    }

    private void ReportOnce(string key, string message)
    {
        if (_reported.Count >= MostReported || !_reported.Add(key))
        {
            return;
        }
        PlatformLog.Warning(message);
        if (_reported.Count == MostReported)
        {
            PlatformLog.Warning($"{MostReported} missing or mistyped addresses reported; later ones are not.");
        }
    }

    private void Drop(string address)
    {
        if (_held.TryGetValue(address, out var held) && --held.Loads <= 0)
        {
            _held.Remove(address);
            foreach (var owned in _addressOf.Where(p => p.Value == address && p.Key is not SceneObject).Select(p => p.Key).ToList())
            {
                _addressOf.Remove(owned);
            }
        }
    }

    private sealed class HeldAsset(Asset asset)
    {
        public Asset Asset { get; } = asset;

        public int Loads { get; set; }
    }
}
