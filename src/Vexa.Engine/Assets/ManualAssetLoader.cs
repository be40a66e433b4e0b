using System.Runtime.InteropServices;

namespace Vexa.Engine;

/// <summary>
/// An asset loader for tests: assets are added by address, loads wait until the test completes or
/// fails them, and every load and release is counted.
/// </summary>
public sealed class ManualAssetLoader : IAssetLoader
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _labels = new(StringComparer.Ordinal);
    private readonly List<PendingOperation> _pending = [];
    private readonly Dictionary<string, int> _loads = new(StringComparer.Ordinal);
    private readonly Dictionary<object, int> _releases = new(ReferenceEqualityComparer.Instance);

    public int PendingCount => _pending.Count;

    public IReadOnlyList<string> PendingAddresses => _pending.Select(p => p.Operation.Address).ToList();

    /// <summary>How many releases were made in all.</summary>
    public int TotalReleases => _releases.Values.Sum();

    /// <summary>Stores <paramref name="asset"/> at <paramref name="address"/> with the given labels.</summary>
    public void Add(string address, object asset, params string[] labels)
    {
        _assets[address] = asset;
        foreach (var label in labels)
        {
            if (!_labels.TryGetValue(label, out var addresses))
            {
                _labels[label] = addresses = [];
            }

            addresses.Add(address);
        }
    }

    public AssetOperation Load(string address, AssetKind kind) => Start(address, kind, parent: null, instantiate: false);

    public AssetOperation Instantiate(string address, Transform? parent = null) =>
        Start(address, AssetKind.Template, parent, instantiate: true);

    public void Release(object asset)
    {
        // One lookup per release: the count is raised in place.
        CollectionsMarshal.GetValueRefOrAddDefault(_releases, asset, out _)++;
        if (asset is SceneObject { IsDestroyed: false } instance)
        {
            SceneObject.Destroy(instance);
        }
    }

    public IReadOnlyList<string> AddressesWithLabel(string label) =>
        _labels.TryGetValue(label, out var addresses) ? addresses : [];

    public bool Exists(string address) => _assets.ContainsKey(AssetAddress.Split(address).Address);

    /// <summary>How many loads or instantiations were started for <paramref name="address"/>.</summary>
    public int LoadCount(string address) => _loads.GetValueOrDefault(address);

    public int ReleaseCount(object asset) => _releases.GetValueOrDefault(asset);

    /// <summary>Completes the operations pending now (not those their callbacks start); answers how many.</summary>
    public int CompleteAll() => Finish(_ => true, fail: false);

    /// <summary>Completes the pending operations for <paramref name="address"/>.</summary>
    public int Complete(string address) => Finish(o => o.Address == address, fail: false);

    /// <summary>Completes the oldest pending operation; false when none is pending.</summary>
    public bool CompleteNext()
    {
        if (_pending.Count == 0)
        {
            return false;
        }

        var next = _pending[0].Operation;
        return Finish(o => ReferenceEquals(o, next), fail: false) == 1;
    }

    /// <summary>Fails the pending operations for <paramref name="address"/>.</summary>
    public int Fail(string address) => Finish(o => o.Address == address, fail: true);

    private AssetOperation Start(string address, AssetKind kind, Transform? parent, bool instantiate)
    {
        _loads[address] = LoadCount(address) + 1;
        var operation = new AssetOperation(address, kind, o => FinishNow(o, parent, instantiate));
        _pending.Add(new PendingOperation(operation, parent, instantiate));
        return operation;
    }

    // The chosen operations leave the pending list in one pass before any completes, so finishing a crowd's
    // thousands of loads costs as much as the loads, not their square.
    private int Finish(Func<AssetOperation, bool> which, bool fail)
    {
        var chosen = new List<PendingOperation>();
        _pending.RemoveAll(pending =>
        {
            var take = which(pending.Operation);
            if (take)
            {
                chosen.Add(pending);
            }

            return take;
        });
        foreach (var pending in chosen)
        {
            // A callback of an earlier one may have waited for this one already.
            if (!pending.Operation.IsDone)
            {
                Resolve(pending.Operation, pending.Parent, pending.Instantiate, fail);
            }
        }

        return chosen.Count;
    }

    private void FinishNow(AssetOperation operation, Transform? parent, bool instantiate)
    {
        _pending.RemoveAll(p => ReferenceEquals(p.Operation, operation));
        Resolve(operation, parent, instantiate, fail: false);
    }

    private void Resolve(AssetOperation operation, Transform? parent, bool instantiate, bool fail)
    {
        var (address, spriteName) = AssetAddress.Split(operation.Address);
        object? answer = null;
        if (!fail && _assets.TryGetValue(address, out var stored))
        {
            answer = instantiate ? MakeInstance(stored, parent) : AssetSelector.Select(stored, operation.Kind, spriteName);
        }
        operation.Complete(answer is null ? AssetStatus.Failed : AssetStatus.Succeeded, answer);
    }

    private static SceneObject? MakeInstance(object stored, Transform? parent) => stored switch
    {
        Template template => template.Instantiate(parent),
        SceneObject original => SceneObjectCopier.Copy(original, parent),
        _ => null,
    };

    private sealed record PendingOperation(AssetOperation Operation, Transform? Parent, bool Instantiate);
}
