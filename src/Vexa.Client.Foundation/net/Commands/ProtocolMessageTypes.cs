using System.Reflection;
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The top-level message types of the protocol assembly, by short name, read from its schema descriptors.</summary>
internal static class ProtocolMessageTypes
{
    public static Dictionary<string, Type> ByName()
    {
        var byName = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var schema in typeof(ProtoMsg.RpcMsg).Assembly.GetTypes().Select(SchemaOf).OfType<FileDescriptor>())
        {
            foreach (var message in schema.MessageTypes)
            {
                byName.Add(message.Name, message.ClrType);
            }
        }

        return byName;
    }

    // Each schema file compiles to one static class whose Descriptor property describes the file.
    private static FileDescriptor? SchemaOf(Type type) =>
        type.GetProperty("Descriptor", BindingFlags.Public | BindingFlags.Static) is { PropertyType: var kind } property && kind == typeof(FileDescriptor)
            ? (FileDescriptor?)property.GetValue(null)
            : null;
}
