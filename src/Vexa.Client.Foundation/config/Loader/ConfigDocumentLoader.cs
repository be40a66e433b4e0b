using System.Text.Json;
using MessagePack;
using SGF;
using VexaProject.Service.Resource;

namespace Vexa.Client.Config;

/// <summary>
/// Decodes configuration documents that the start-up preload put into the text cache, and gives each
/// text asset back once it was read. A document that cannot be decoded is logged and given back too, so
/// it is reported once and its table stays absent instead of failing at every access: its bytes never
/// change, so a retry could only fail again, and a table read that throws would switch off for good the
/// update-hub callback that made it, and end the message handling or task that was reading it.
/// </summary>
internal sealed class ConfigDocumentLoader
{
    private const string LogTag = "LocalDataManager";
    private readonly Func<ResourceFormalManager> _resources;

    public ConfigDocumentLoader(Func<ResourceFormalManager> resources) => _resources = resources;

    /// <summary>Decodes the MessagePack document at the path into <paramref name="t"/>; nothing when the cache does not hold it.</summary>
    public void LoadTable<T>(string path, ref T? t)
        where T : class =>
        LoadTableAt(TablePath.In(string.Empty, path), ref t);

    /// <summary>As <see cref="LoadTable{T}(string, ref T)"/> for a document whose path and cache key are known.</summary>
    /// <remarks>
    /// Every table is a type of its own, so the decode is reached without a further generic call: each such call
    /// costs a lookup among hundreds of table types.
    /// </remarks>
    public void LoadTableAt<T>(TablePath document, ref T? t)
        where T : class
    {
        var cache = _resources().TextCache;
        if (cache.Take(document.Key) is not { } asset)
        {
            return;
        }

        try
        {
            t = MessagePackSerializer.Deserialize<T>(asset.Bytes, ConfigMessagePack.Options);
        }
        catch (MessagePackSerializationException e)
        {
            Debuger.LogError(LogTag, $"Table document '{document.Path}' cannot be decoded as {typeof(T).Name}; the table stays absent: {Reason(e)}");
        }
        cache.GiveBack(asset);
    }

    /// <summary>Decodes the JSON document at the path; null when the cache does not hold it or it is not valid.</summary>
    public T? LoadJson<T>(string path)
        where T : class
    {
        var resources = _resources();
        var asset = resources.LoadTxtAssetSync(path);
        if (asset is null)
        {
            return null;
        }

        T? document = null;
        try
        {
            document = JsonSerializer.Deserialize<T>(asset.Bytes);
        }
        catch (JsonException e)
        {
            Debuger.LogError(LogTag, $"Document '{path}' is not valid JSON for {typeof(T).Name}: {e.Message}");
        }
        resources.ReleaseTextAssetCache(path);
        return document;
    }

    private static string Reason(Exception e) => e.InnerException is { } inner ? e.Message + " " + inner.Message : e.Message;
}
