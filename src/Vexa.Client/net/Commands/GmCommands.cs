using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the gm.proto messages.</summary>
internal static class GmCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (3600, global::ProtoMsg.AddCurHeroAttr.Descriptor),
        (3610, global::ProtoMsg.GmCmdReq.Descriptor),
        (3611, global::ProtoMsg.GmCmdAck.Descriptor),
        (3620, global::ProtoMsg.ServerInfoUpdateNtf.Descriptor),
        (3621, global::ProtoMsg.GCMemoryReq.Descriptor),
        (3622, global::ProtoMsg.SetServerTimeReq.Descriptor),
        (3623, global::ProtoMsg.ServerGmCmdReq.Descriptor),
        (3624, global::ProtoMsg.ServerGmCmdAck.Descriptor),
    ];
}
