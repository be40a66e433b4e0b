using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>One staged entry of a push: a parsed whole record, a patched copy of a held record, or a delete.</summary>
internal readonly record struct PushStep(
    PushStepKind Kind, string Table, MDMgrInterface Cache, string KeyName, IMessage? Record, List<FieldDescriptor>? Fields)
{
    public static PushStep Whole(string table, MDMgrInterface cache, string keyName, IMessage record) =>
        new(PushStepKind.Whole, table, cache, keyName, record, null);

    public static PushStep Patch(string table, MDMgrInterface cache, string keyName, IMessage patched, List<FieldDescriptor> fields) =>
        new(PushStepKind.Patch, table, cache, keyName, patched, fields);

    public static PushStep Delete(string table, MDMgrInterface cache, string keyName) =>
        new(PushStepKind.Delete, table, cache, keyName, null, null);
}
