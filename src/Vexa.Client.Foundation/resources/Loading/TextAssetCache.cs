using System.Reflection;
using System.Text;
using Newtonsoft.Json;
using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The text cache: raw text assets under the configuration folders, filled once at start-up and
/// read synchronously afterwards; plus the cache of JSON documents already decoded. A cached text
/// asset is given back to the loader exactly once, when its entry is released.
/// </summary>
public sealed class TextAssetCache
{
    public const string LuaConfigFolder = "LuaScripts/Common/Config";

    // Longer paths are lowered on the heap; every configuration path is far shorter.
    private const int MaxStackPathLength = 256;

    private readonly Func<IAssetLoader> _loader;
    private readonly HashSet<string> _reportedBroken = new(StringComparer.Ordinal);

    public TextAssetCache(Func<IAssetLoader> loader) => _loader = loader;

    /// <summary>Raw text assets by the path exactly as the filler gave it.</summary>
    public Dictionary<string, TextAsset> s_CfgResourceJsonAssetCache { get; } = new(StringComparer.Ordinal);

    /// <summary>Decoded documents by lower-cased path.</summary>
    public Dictionary<string, object?> s_JsonAssetCacheDic { get; } = new(StringComparer.Ordinal);

    /// <summary>The configuration folders, in test order.</summary>
    public List<string> cfgPathes { get; } = ["luascripts", "config", "mapdata", "config/skill"];

    /// <summary>
    /// Loads a text asset under a configuration folder into the cache, using the path unchanged. Answers
    /// <paramref name="forCbCount"/> exactly once: with the asset when this call loaded it, else null.
    /// </summary>
    public void LoadResourceUniRefAsync(string resourcePath, Action<string, TextAsset?>? forCbCount)
    {
        if (string.IsNullOrEmpty(resourcePath) || !ResourceFolders.IsUnderAny(resourcePath, cfgPathes)
            || s_CfgResourceJsonAssetCache.ContainsKey(resourcePath))
        {
            Answer(forCbCount, resourcePath, null);
            return;
        }
        _loader().Load(resourcePath, AssetKind.Text).OnCompleted(operation =>
        {
            var asset = operation.Result as TextAsset;
            if (operation.Status == AssetStatus.Succeeded && asset is not null)
            {
                s_CfgResourceJsonAssetCache[resourcePath] = asset;
            }
            else if (operation.Status == AssetStatus.Succeeded)
            {
                Debuger.LogError("LoadResourceUniRefAsync() load path: " + resourcePath + " error!!!");
            }

            Answer(forCbCount, resourcePath, asset);
        });
    }

    /// <summary>The cached text asset at the lower-cased path, or null; never loads.</summary>
    public TextAsset? LoadTxtAssetSync(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        // Readers ask with mixed-case paths, some of them every frame: the lowered key is built on the stack and
        // looked up as characters, so a read allocates nothing.
        Span<char> lowered = path.Length <= MaxStackPathLength ? stackalloc char[path.Length] : new char[path.Length];
        path.AsSpan().ToLowerInvariant(lowered);
        return s_CfgResourceJsonAssetCache.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(lowered, out var asset) ? asset : null;
    }

    /// <summary>
    /// Takes the cached text asset under exactly this key (a path already lower-cased) out of the cache, or null; the
    /// taker hands it to <see cref="GiveBack"/> once it has read it.
    /// </summary>
    public TextAsset? Take(string key) => s_CfgResourceJsonAssetCache.Remove(key, out var asset) ? asset : null;

    /// <summary>Gives a text asset taken with <see cref="Take"/> back to the loader.</summary>
    public void GiveBack(TextAsset asset) => _loader().Release(asset);

    /// <summary>Gives the cached text asset at the lower-cased path back to the loader and forgets it.</summary>
    public void ReleaseTextAssetCache(string path)
    {
        if (!string.IsNullOrEmpty(path) && s_CfgResourceJsonAssetCache.Remove(path.ToLowerInvariant(), out var asset))
        {
            _loader().Release(asset);
        }
    }

    /// <summary>Gives back every cached shared script configuration file.</summary>
    public void ReleaseAllLuaConfig()
    {
        string folder = LuaConfigFolder.ToLowerInvariant();
        foreach (var key in s_CfgResourceJsonAssetCache.Keys.Where(k => k.Contains(folder, StringComparison.Ordinal)).ToList())
        {
            _loader().Release(s_CfgResourceJsonAssetCache[key]);
            s_CfgResourceJsonAssetCache.Remove(key);
        }
    }

    /// <summary>
    /// The decoded document at a path, from the decoded cache, else decoded from the text cache (which
    /// then gives its text back), else through <paramref name="loadText"/>; answered through <paramref name="ac"/>.
    /// </summary>
    public void LoadConfigAsync<T>(string path, Action<T?> ac, Action<string, Action<TextAsset?>> loadText)
        where T : class
    {
        string key = path.ToLowerInvariant();
        if (s_JsonAssetCacheDic.TryGetValue(key, out var decoded))
        {
            ac(decoded as T);
            return;
        }
        if (s_CfgResourceJsonAssetCache.TryGetValue(key, out var text))
        {
            var document = Decode(text, typeof(T), out bool broken) as T;
            // What the reader gave, nothing included, is kept; a broken document is not, so a mended one loads.
            if (!broken)
            {
                s_JsonAssetCacheDic[key] = document;
            }
            ReleaseTextAssetCache(key);
            ac(document);
            return;
        }
        loadText(key, asset => ac(asset is null ? null : Decode<T>(asset)));
    }

    /// <summary>
    /// The skill-folder document kinds in test order; the first whose text the path contains wins, so a kind whose
    /// text every such path contains ("skill") comes last. Empty until the start-up plugs the kinds in.
    /// </summary>
    public IReadOnlyList<BattleConfigKind> BattleConfigKinds { get; set; } = [];

    /// <summary>
    /// Decodes a skill-folder document into the decoded-object cache under the path as given, by the first kind the
    /// path names, and gives the text asset back; a path already decoded, or one that names no kind, is left alone.
    /// </summary>
    public void CacheBattleConfig(string path, TextAsset textAsset)
    {
        if (s_JsonAssetCacheDic.ContainsKey(path)
            || BattleConfigKinds.FirstOrDefault(kind => path.Contains(kind.PathPart, StringComparison.Ordinal)) is not { } kind)
        {
            return;
        }
        if (Decode(textAsset, kind.Document, out _) is { } document)
        {
            s_JsonAssetCacheDic[path] = document;
            _loader().Release(textAsset);
        }
    }

    /// <summary>Drops both caches without giving their assets back.</summary>
    public void Clear()
    {
        s_CfgResourceJsonAssetCache.Clear();
        s_JsonAssetCacheDic.Clear();
        _reportedBroken.Clear();
    }

    // The skill documents rely on the reader's populate semantics: records are created with their defaults and
    // the lists and records that creation provides are filled in place.
    private static readonly JsonSerializer DocumentReader = JsonSerializer.Create(new JsonSerializerSettings());

    // A broken document is bad input from outside: logged with its address, size and the reason (never its
    // contents) and answered as absent.
    private T? Decode<T>(TextAsset text) where T : class => Decode(text, typeof(T), out _) as T;

    private object? Decode(TextAsset text, Type record, out bool broken)
    {
        broken = false;
        try
        {
            using var reader = new JsonTextReader(new StreamReader(new MemoryStream(text.Bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true));
            return DocumentReader.Deserialize(reader, record);
        }
        // A record's own hooks (its checks after reading) are reached through reflection and fail wrapped.
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or InvalidCastException or ArgumentException
            or TargetInvocationException)
        {
            LogBroken(text, record, Reason(e));
            broken = true;
            return null;
        }
    }

    // Every asker of a broken document is answered null, but the document is reported once.
    private void LogBroken(TextAsset text, Type record, string reason)
    {
        if (_reportedBroken.Add(text.Address))
        {
            Debuger.LogError($"Document '{text.Address}' ({text.Bytes.Length} bytes) is not a valid {record.Name}: {reason}");
        }
    }

    // The reader's own messages can quote the offending value, so only the kind of failure and its place are told.
    private static string Reason(Exception e) => e switch
    {
        DocumentFormatException format => format.Message,
        JsonReaderException reader => $"malformed JSON at line {reader.LineNumber}, position {reader.LinePosition} ('{reader.Path}')",
        JsonSerializationException serialization => $"a member does not fit its record at line {serialization.LineNumber}, position {serialization.LinePosition} ('{serialization.Path}')",
        TargetInvocationException { InnerException: DocumentFormatException format } => format.Message,
        TargetInvocationException hook => $"a record's own check failed ({hook.InnerException?.GetType().Name ?? hook.GetType().Name})",
        _ => e.GetType().Name,
    };

    private static void Answer(Action<string, TextAsset?>? callback, string path, TextAsset? asset)
    {
        if (callback is not null)
        {
            CallbackGuard.Run(() => callback(path, asset), $"Text asset callback for '{path}'");
        }
    }
}
