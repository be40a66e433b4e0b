using Google.Protobuf;
using ProtoMsg;
using VexaProject.Service.LocalData;

namespace EditorModeTest;

/// <summary>Attribute entries of the local test server, indexed by attribute name (0 for a name the table lacks).</summary>
public static class LocalServerProps
{
    public static uint IndexOf(string name) => LocalDataManager.Instance.GetAttrPropIdxByName(name);

    public static SyncBaseInfo UInt32(string name, uint value) => new() { Index = IndexOf(name), Uint32Value = value };

    public static SyncBaseInfo Int32(string name, int value) => new() { Index = IndexOf(name), Int32Value = value };

    public static SyncBaseInfo Int64(string name, long value) => new() { Index = IndexOf(name), Int64Value = value };

    public static SyncBaseInfo UInt64(string name, ulong value) => new() { Index = IndexOf(name), Uint64Value = value };

    public static SyncBaseInfo Text(string name, string value) => new() { Index = IndexOf(name), StringValue = value };

    /// <summary>A message carried in its protocol-buffer encoding.</summary>
    public static SyncBaseInfo Encoded(string name, IMessage value) => new() { Index = IndexOf(name), MsgValue = value.ToByteString() };
}
