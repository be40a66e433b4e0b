using MessagePack;

namespace Vexa.Client.Config;

/// <summary>
/// One language table: the texts, found by the hash of their key or, for keys whose hash another key
/// shares, by the whole key.
/// </summary>
[MessagePackObject]
public class LanguageData
{
    [Key(0)]
    public Dictionary<int, uint>? HashToDataIndexMap = new();

    [Key(1)]
    public List<string>? LanguageContentDatas = new();

    [Key(2)]
    public Dictionary<string, uint>? KeyToDataIndexMap = new();

    private HashSet<int>? _sharedHashes;

    /// <summary>The hashes of the keys held by whole key: a hash-map entry under one of them cannot be trusted.</summary>
    internal HashSet<int> SharedHashes =>
        _sharedHashes ??= KeyToDataIndexMap?.Keys.Select(LanguageKeyHash.Compute).ToHashSet() ?? [];
}
