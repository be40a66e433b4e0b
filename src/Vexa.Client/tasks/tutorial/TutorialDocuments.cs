using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using SGF;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tasks.Tutorial;

/// <summary>
/// Reads the tutorial configuration and the flag list from their JSON documents. The configuration is read on
/// first use and again on every use while it holds no step; a document that does not read is logged and gives
/// nothing, never a part of one.
/// </summary>
public static class TutorialDocuments
{
    public const string ConfigAddress = "Config/Guide/TutorialConfig";

    private static readonly JsonSerializerOptions Reading = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter() },
    };

    private static TutorialConfigList? _config;

    /// <summary>The tutorial configuration; the previous one (null at first) while its document is not there.</summary>
    public static TutorialConfigList? M_TutorialConfig
    {
        get
        {
            if (_config is not { list.Count: > 0 } && ResourceFormalManager.Instance.LoadTxtAssetSync(ConfigAddress) is { } asset)
            {
                _config = Read<TutorialConfigList>(asset.Bytes, ConfigAddress) ?? _config;
                ResourceFormalManager.Instance.ReleaseTextAssetCache(ConfigAddress);
            }
            return _config;
        }
        set => _config = value;
    }

    /// <summary>The flag list; null while its document is not there or does not read.</summary>
    public static TutorialFlagConfig? LoadFlags() =>
        ResourceFormalManager.Instance.LoadTxtAssetSync(TutorialFlagConfig.Address) is { } asset ? Read<TutorialFlagConfig>(asset.Bytes, TutorialFlagConfig.Address) : null;

    /// <summary>Loads the flag list, which the start-up preload leaves out, and hands it over (null when it is missing).</summary>
    public static void LoadFlagsAsync(Action<TutorialFlagConfig?> done) =>
        ResourceFormalManager.Instance.LoadResourceUniRefAsync(TutorialFlagConfig.Address, (_, _) => done(LoadFlags()));

    // The writer of the configuration tools leaves out what a record's own ShouldSerialize rule says it does not use.
    private static readonly JsonSerializerOptions Writing = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutUnused } },
    };

    /// <summary>The document as the configuration tools write it.</summary>
    public static byte[] Write<T>(T document) where T : class => JsonSerializer.SerializeToUtf8Bytes(document, Writing);

    private static void LeaveOutUnused(JsonTypeInfo info)
    {
        foreach (var property in info.Properties)
        {
            if (info.Type.GetMethod("ShouldSerialize" + property.Name, Type.EmptyTypes) is { ReturnType: var type } rule && type == typeof(bool))
            {
                property.ShouldSerialize = (owner, _) => (bool)rule.Invoke(owner, null)!;
            }
        }
    }

    public static T? Read<T>(byte[] json, string address) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Reading);
        }
        catch (JsonException e)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "[Tutorial] {0} of {1} bytes does not read at line {2}", address, json.Length, e.LineNumber));
            return null;
        }
    }
}
