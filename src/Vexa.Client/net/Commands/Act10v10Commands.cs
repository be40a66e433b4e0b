/*
 * Maps ids between 7300 and 7342 to the descriptors of the ten-a-side battle messages, forming the
 * block that CommandBlocks.All lists just before the arena's.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the act10v10.proto messages.</summary>
internal static class Act10v10Commands
{
    /// <summary>
    /// A Req and its Ret are neighbours where both exist, as with 7333 and 7334 or 7337 and 7338,
    /// but adjacency alone proves nothing: 7336 is BFCreateMapI2IRet and does not answer
    /// BFMatchAgreeReq at 7335. B10RegisterReq (7333) and BFRegisterDataReq (7340) are different
    /// messages despite their similar names, so match on the full name.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (7300, global::ProtoMsg.Battle10RegisterMD.Descriptor),
        (7301, global::ProtoMsg.Battle10V10Model.Descriptor),
        (7302, global::ProtoMsg.Battle10V10MatchSpaceModel.Descriptor),
        (7305, global::ProtoMsg.B10InstanceData.Descriptor),
        (7306, global::ProtoMsg.B10PersonModel.Descriptor),
        (7320, global::ProtoMsg.BFMatchedNtf.Descriptor),
        (7321, global::ProtoMsg.B10RunDataNtf.Descriptor),
        (7322, global::ProtoMsg.BFNoticDataNtf.Descriptor),
        (7323, global::ProtoMsg.BFGameEndNtf.Descriptor),
        (7330, global::ProtoMsg.B10PlayStartI2L.Descriptor),
        (7331, global::ProtoMsg.B10PlayStartI2LReq.Descriptor),
        (7332, global::ProtoMsg.B10PlayStartI2LRet.Descriptor),
        (7333, global::ProtoMsg.B10RegisterReq.Descriptor),
        (7334, global::ProtoMsg.B10RegisterRet.Descriptor),
        (7335, global::ProtoMsg.BFMatchAgreeReq.Descriptor),
        (7336, global::ProtoMsg.BFCreateMapI2IRet.Descriptor),
        (7337, global::ProtoMsg.BFGetStatesReq.Descriptor),
        (7338, global::ProtoMsg.BFGetStatesRet.Descriptor),
        (7339, global::ProtoMsg.BFTeamModel.Descriptor),
        (7340, global::ProtoMsg.BFRegisterDataReq.Descriptor),
        (7341, global::ProtoMsg.BFRegisterDataRet.Descriptor),
        (7342, global::ProtoMsg.BFGameStartI2IRet.Descriptor),
    ];
}
