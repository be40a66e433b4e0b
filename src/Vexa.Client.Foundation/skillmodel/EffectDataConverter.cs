using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vexa.Client.Resources;

namespace SkillEditor;

/// <summary>
/// Reads and writes effect entries strictly: an entry must be an object with all 16 of its members present, numbers
/// and flags must not be null, and the kind must be one of the registry's; the parameter record is read member by
/// member over the kind's defaults. A broken entry, a null one included, fails its whole document.
/// </summary>
public sealed class EffectDataConverter : JsonConverter
{
    private static readonly string[] Members =
    [
        "EffectType", "BaseEffect", "EffectID", "Desc", "Next", "SaveSkill", "IsStageCancel", "EffectLabels",
        "ClientDelayTime", "ClinetExecuteTime", "EffectEndTime", "ServerExecuteTime", "ServerNextDelayTime",
        "ServerPreTime", "InputKeys", "OutputKeys",
    ];

    // Parameter records are written with the default settings, whatever the document writer's are.
    private static readonly JsonSerializer RecordWriter = JsonSerializer.Create(new JsonSerializerSettings());

    public override bool CanConvert(Type objectType) => true;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new DocumentFormatException($"an effect entry at '{reader.Path}' is not an object");
        }
        var entry = JObject.Load(reader);
        foreach (string member in Members)
        {
            if (!entry.ContainsKey(member))
            {
                throw new DocumentFormatException($"an effect entry at '{entry.Path}' lacks the member '{member}'");
            }
        }

        var data = new EffectData { EffectType = (EffectType)Number(entry, "EffectType") };
        if (!EnumDefineMap.EffectTypeDic.TryGetValue(data.EffectType, out var create))
        {
            throw new DocumentFormatException(string.Format(CultureInfo.InvariantCulture,
                "an effect entry at '{0}' names the unknown effect kind {1}", entry.Path, (int)data.EffectType));
        }
        if (entry["BaseEffect"] is JObject parameters)
        {
            var record = create();
            using var parametersReader = parameters.CreateReader();
            serializer.Populate(parametersReader, record);
            data.BaseEffect = record;
        }

        data.EffectID = Number(entry, "EffectID");
        data.Desc = entry["Desc"]!.ToObject<string?>();
        data.Next = entry["Next"]!.ToObject<int[]?>(serializer);
        data.SaveSkill = Flag(entry, "SaveSkill");
        data.IsStageCancel = Flag(entry, "IsStageCancel");
        data.EffectLabels = entry["EffectLabels"]!.ToObject<EffectLabel[]?>(serializer);
        data.ClientDelayTime = Number(entry, "ClientDelayTime");
        data.ClinetExecuteTime = Number(entry, "ClinetExecuteTime");
        data.EffectEndTime = Number(entry, "EffectEndTime");
        data.ServerExecuteTime = Number(entry, "ServerExecuteTime");
        data.ServerNextDelayTime = Number(entry, "ServerNextDelayTime");
        data.ServerPreTime = Number(entry, "ServerPreTime");
        data.InputKeys = entry["InputKeys"]!.ToObject<List<string>?>(serializer);
        data.OutputKeys = entry["OutputKeys"]!.ToObject<List<string>?>(serializer);
        return data;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not EffectData data)
        {
            writer.WriteNull();
            return;
        }
        string? missing = data.BaseEffect is null ? nameof(data.BaseEffect)
            : data.Desc is null ? nameof(data.Desc)
            : data.Next is null ? nameof(data.Next)
            : data.EffectLabels is null ? nameof(data.EffectLabels)
            : data.InputKeys is null ? nameof(data.InputKeys)
            : data.OutputKeys is null ? nameof(data.OutputKeys)
            : null;
        if (missing is not null)
        {
            throw new DocumentFormatException(string.Format(CultureInfo.InvariantCulture,
                "effect entry {0} cannot be written: its {1} is null", data.EffectID, missing));
        }

        var entry = new JObject
        {
            ["EffectType"] = (int)data.EffectType,
            ["BaseEffect"] = JObject.FromObject(data.BaseEffect!, RecordWriter),
            ["EffectID"] = data.EffectID,
            ["Desc"] = data.Desc,
            ["Next"] = new JArray(data.Next!),
            ["SaveSkill"] = data.SaveSkill,
            ["IsStageCancel"] = data.IsStageCancel,
            ["EffectLabels"] = new JArray(data.EffectLabels!.Select(label => (int)label)),
            ["ClientDelayTime"] = data.ClientDelayTime,
            ["ClinetExecuteTime"] = data.ClinetExecuteTime,
            ["EffectEndTime"] = data.EffectEndTime,
            ["ServerExecuteTime"] = data.ServerExecuteTime,
            ["ServerNextDelayTime"] = data.ServerNextDelayTime,
            ["ServerPreTime"] = data.ServerPreTime,
            ["InputKeys"] = new JArray(data.InputKeys!),
            ["OutputKeys"] = new JArray(data.OutputKeys!),
        };
        entry.WriteTo(writer);
    }

    // A number or flag member is read as the JSON facility reads it into an int or a bool; null, or a value that
    // does not convert, fails the document, since no field of the entry can hold it.
    private static int Number(JObject entry, string member) => Value<int>(entry, member, "a number");

    private static bool Flag(JObject entry, string member) => Value<bool>(entry, member, "a flag");

    private static T Value<T>(JObject entry, string member, string kind)
        where T : struct
    {
        if (entry[member] is { Type: not JTokenType.Null } value)
        {
            try
            {
                return value.ToObject<T>();
            }
            catch (Exception failure) when (failure is FormatException or OverflowException or InvalidCastException or ArgumentException or JsonException)
            {
                // Falls through to the document's failure below, which names the member and not its value.
            }
        }
        throw new DocumentFormatException($"the member '{member}' of the effect entry at '{entry.Path}' is not {kind}");
    }
}
