using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the comcount.proto messages.</summary>
internal static class ComcountCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (5600, global::ProtoMsg.ComCountMD.Descriptor),
        (5620, global::ProtoMsg.UpComCountInfoSrv.Descriptor),
    ];
}
