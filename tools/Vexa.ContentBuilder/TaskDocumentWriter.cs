using MessagePack;
using Vexa.Client.Config;
using Vexa.Client.Tasks.Task;

namespace Vexa.ContentBuilder;

/// <summary>Makes the task configuration document from its readable source: the tasks by id and the task classes.</summary>
public static class TaskDocumentWriter
{
    public static byte[] Build(string json)
    {
        TaskConfigs? document;
        try
        {
            document = TaskConfigJson.Read(json);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException)
        {
            throw new InvalidDataException("The task configuration does not read: " + e.Message, e);
        }
        if (document?.list is null)
        {
            throw new InvalidDataException("The task configuration holds no task list.");
        }
        foreach (var (id, task) in document.list)
        {
            if (task?.Base?.TaskID != id)
            {
                throw new InvalidDataException($"Task {id} is filed under another id than its own.");
            }
        }
        return MessagePackSerializer.Serialize(document, ConfigMessagePack.Options);
    }
}
