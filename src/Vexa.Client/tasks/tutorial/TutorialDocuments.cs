using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using SGF;
using Vexa.Client.Framework;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tasks.Tutorial;

/// <summary>
/// Reads the tutorial configuration and the flag list from their JSON documents. The configuration service holds the
/// configuration and reads it through <see cref="Plug"/>'s reader on first use and again on every use while it holds
/// no step; a document that does not read is logged and gives nothing, never a part of one. Entries of its lists and
/// maps given as null are left out, with a warning.
/// </summary>
public static class TutorialDocuments
{
    public const string ConfigAddress = TutorialConfigSlot.Address;

    private static readonly JsonSerializerOptions Reading = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter() },
    };

    // The tutorials plug their reader in as soon as they exist; start-up calls Plug before the scripts run.
    static TutorialDocuments() => Plug();

    /// <summary>Hands the configuration service the reader of the tutorial configuration.</summary>
    public static void Plug() => LocalDataManager.TutorialConfigReader = json => Read<TutorialConfigList>(json, ConfigAddress);

    /// <summary>The tutorial configuration of the configuration service; the previous one (null at first) while its document is not there.</summary>
    public static TutorialConfigList? M_TutorialConfig
    {
        get => LocalDataManager.Instance.M_TutorialConfig as TutorialConfigList;
        internal set => LocalDataManager.Instance.M_TutorialConfig = value;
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
        var passedOver = new NullEntriesPassedOver();
        try
        {
            var document = JsonSerializer.Deserialize<T>(json, new JsonSerializerOptions(Reading) { Converters = { passedOver } });
            if (passedOver.Passed > 0)
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "[Tutorial] {0} of {1} bytes: {2} entries of its lists and maps are null and passed over", address, json.Length, passedOver.Passed));
            }

            return document;
        }
        catch (JsonException e)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "[Tutorial] {0} of {1} bytes does not read at line {2}", address, json.Length, e.LineNumber));
            return null;
        }
    }
}
