using System.Reflection;
using MessagePack;
using Newtonsoft.Json;
using Vexa.Client.Config;
using Vexa.Client.Tasks.Task;

namespace Vexa.ContentBuilder;

/// <summary>Makes the task configuration document from its readable source: the tasks by id and the task classes.</summary>
public static class TaskDocumentWriter
{
    public static byte[] Build(string json)
    {
        TaskConfigs? document;
        using var reader = new JsonTextReader(new StringReader(json));
        try
        {
            document = TaskConfigJson.Read(reader);
        }
        catch (Exception e) when (Cause(e) is JsonException or FormatException or OverflowException)
        {
            // A record's own reading runs as a callback of the reader, so its fault comes wrapped; the reader still
            // stands at the record that would not read.
            throw new InvalidDataException($"The task configuration does not read at '{reader.Path}': {Cause(e).Message}", e);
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

    private static Exception Cause(Exception e) => e is TargetInvocationException { InnerException: { } inner } ? inner : e;
}
