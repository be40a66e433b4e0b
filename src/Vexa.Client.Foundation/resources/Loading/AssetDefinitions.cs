using MessagePack;
using SGF;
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
    private AssetsToDefine? _document;

    public AssetDefinitions(TextAssetCache text) => _text = text;

    public bool IsLoaded => _document is not null;

    /// <summary>Decodes the document from the text cache and gives its text back; nothing when it is absent.</summary>
    public void LoadAssetsDefine()
    {
        var asset = _text.LoadTxtAssetSync(AssetsDefineCfgPath);
        if (asset is null)
        {
            return;
        }

        _document = Decode(asset);
        _text.ReleaseTextAssetCache(AssetsDefineCfgPath);
    }

    /// <summary>Whether the document lists the lower-cased path for the kind; true while the document is missing.</summary>
    public bool IsPathContains(string path, E_AssetType type)
    {
        if (_document is null)
        {
            LoadAssetsDefine();
        }

        if (_document is null)
        {
            return true;
        }

        var listed = type switch
        {
            E_AssetType.Animation => _document.AnimationPathList,
            E_AssetType.Roles => _document.RolePathList,
            E_AssetType.Effects => _document.EffectPathList,
            _ => null,
        };
        if (!Enum.IsDefined(type))
        {
            return true;
        }
        // A nil list in the document lists nothing.
        return listed is not null && listed.Contains(path.ToLowerInvariant());
    }

    private static AssetsToDefine? Decode(TextAsset asset)
    {
        try
        {
            return MessagePackSerializer.Deserialize<AssetsToDefine>(asset.Bytes, ConfigMessagePack.Options);
        }
        catch (MessagePackSerializationException e)
        {
            Debuger.Internal_LogError($"Asset definitions '{asset.Address}' could not be read: {e.Message}");
            return null;
        }
    }
}
