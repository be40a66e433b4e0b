/*
 * Maps command ids 6800 to 6802 to generated protobuf descriptors; the three entries are data
 * messages, with no request or reply among them.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the spaceoffline.proto messages.</summary>
internal static class SpaceofflineCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (6800, global::ProtoMsg.SpaceOfflineMD.Descriptor),
        (6801, global::ProtoMsg.SO_BattleDatas.Descriptor),
        (6802, global::ProtoMsg.SO_CDDatas.Descriptor),
    ];
}
