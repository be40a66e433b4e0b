using Google.Protobuf;
using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>Property values the way the client reads them: positions travel as encoded protocol vectors.</summary>
public static class Props
{
    public static ProtoMsg.Vector3 Vector(System.Numerics.Vector3 v) => new() { X = v.X, Y = v.Y, Z = v.Z };

    public static SyncBaseInfo Position(System.Numerics.Vector3 v) =>
        new() { Index = AttributeIndex.Position, MsgValue = Vector(v).ToByteString() };
}
