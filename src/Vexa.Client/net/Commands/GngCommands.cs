using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the gng.proto messages.</summary>
internal static class GngCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (7110, global::ProtoMsg.GNGLobbyInfo.Descriptor),
        (7111, global::ProtoMsg.GNGUserData.Descriptor),
        (7112, global::ProtoMsg.GNGRankNode.Descriptor),
        (7113, global::ProtoMsg.GNGActDataModel.Descriptor),
        (7120, global::ProtoMsg.GNGOpenPlayReq.Descriptor),
        (7121, global::ProtoMsg.GNGOpenPlayRet.Descriptor),
        (7122, global::ProtoMsg.GNGChooseBuffReq.Descriptor),
        (7123, global::ProtoMsg.GNGChooseBuffRet.Descriptor),
        (7124, global::ProtoMsg.GNGRankReq.Descriptor),
        (7125, global::ProtoMsg.GNGRankRet.Descriptor),
        (7140, global::ProtoMsg.GNGPlayStartI2L.Descriptor),
        (7141, global::ProtoMsg.GNGStartNtf.Descriptor),
        (7142, global::ProtoMsg.GNGPlayEndNtf.Descriptor),
        (7143, global::ProtoMsg.GNGRunNtf.Descriptor),
        (7144, global::ProtoMsg.GNGEndNtf.Descriptor),
        (7145, global::ProtoMsg.GNGPersonRewardNtf.Descriptor),
        (7146, global::ProtoMsg.GNGGuildRewardNtf.Descriptor),
        (7147, global::ProtoMsg.GNGScoreNodeNtf.Descriptor),
        (7148, global::ProtoMsg.GNGHorseNtf.Descriptor),
        (7149, global::ProtoMsg.GNGGetActInfoSrvReq.Descriptor),
    ];
}
