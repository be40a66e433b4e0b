using Newtonsoft.Json;

namespace Vexa.Client.Tasks.Task;

/// <summary>
/// The JSON form of the task configuration, which the authoring side reads and writes and the content build turns
/// into the binary document. Reading builds each record's typed lists after it; writing flattens them first.
/// </summary>
public static class TaskConfigJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new StoredMembersResolver(),
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Formatting = Formatting.Indented,
    };

    /// <exception cref="JsonException">The text is no task configuration.</exception>
    public static TaskConfigs? Read(string json) => JsonConvert.DeserializeObject<TaskConfigs>(json, Settings);

    /// <summary>Reads from a reader, whose position tells where a text that is no task configuration went wrong.</summary>
    /// <exception cref="JsonException">The text is no task configuration.</exception>
    public static TaskConfigs? Read(JsonReader reader) => JsonSerializer.Create(Settings).Deserialize<TaskConfigs>(reader);

    public static string Write(TaskConfigs document) => JsonConvert.SerializeObject(document, Settings);
}
