using MessagePack;
using Vexa.Client.Config;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The asset-definition document: the paths known to exist per asset kind, which the type-resolved
/// loads test their fallback candidates against. Without the document every candidate is accepted.
/// </summary>
public sealed class AssetDefinitions
{
    public const string AssetsDefineCfgPath = "Config/AssetsDefine/AssetsDefine";
    private readonly TextAssetCache _text;
    private HashSet<string>[]? _sets;

    public AssetDefinitions(TextAssetCache text) => _text = text;

    public bool IsLoaded => _sets is not null;

    /// <summary>Decodes the document from the text cache and gives its text back; nothing when it is absent.</summary>
    public void LoadAssetsDefine()
    {
        var asset = _text.LoadTxtAssetSync(AssetsDefineCfgPath);
        if (asset is null)
            return;
        _sets = Decode(asset);
        _text.ReleaseTextAssetCache(AssetsDefineCfgPath);
    }

    /// <summary>Whether the document lists the lower-cased path for the kind; true while the document is missing.</summary>
    public bool IsPathContains(string path, E_AssetType type)
    {
        if (_sets is null)
            LoadAssetsDefine();
        if (_sets is null)
            return true;
        var set = type switch
        {
            E_AssetType.Animation => _sets[0],
            E_AssetType.Roles => _sets[1],
            E_AssetType.Effects => _sets[2],
            _ => null,
        };
        return set is null || set.Contains(path.ToLowerInvariant());
    }

    // Three elements in document order: animation, role and effect paths, each an array of strings or nil.
    private static HashSet<string>[]? Decode(TextAsset asset)
    {
        try
        {
            var reader = new MessagePackReader(asset.Bytes);
            int count = reader.ReadArrayHeader();
            var sets = new HashSet<string>[3];
            for (int i = 0; i < 3; i++)
                sets[i] = i < count ? ReadSet(ref reader) : [];
            return sets;
        }
        catch (MessagePackSerializationException e)
        {
            PlatformLog.Error($"Asset definitions '{asset.Address}' could not be read: {e.Message}");
            return null;
        }
        catch (EndOfStreamException e)
        {
            PlatformLog.Error($"Asset definitions '{asset.Address}' are cut short: {e.Message}");
            return null;
        }
    }

    private static HashSet<string> ReadSet(ref MessagePackReader reader)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        if (reader.TryReadNil())
            return set;
        int count = reader.ReadArrayHeader();
        for (int i = 0; i < count; i++)
        {
            if (reader.ReadString() is { } path)
                set.Add(path);
        }
        return set;
    }
}
