/*
 * Maps two data messages, 5700 and 5701, and three request and reply couples to their descriptors;
 * in each couple the Ret is one above its Req, as with 5712 and 5713.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the checkin.proto messages.</summary>
internal static class CheckinCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (5700, global::ProtoMsg.CheckInMD.Descriptor),
        (5701, global::ProtoMsg.CheckInCountRewardModel.Descriptor),
        (5710, global::ProtoMsg.CheckInRewardReq.Descriptor),
        (5711, global::ProtoMsg.CheckInRewardRet.Descriptor),
        (5712, global::ProtoMsg.FixCheckInReq.Descriptor),
        (5713, global::ProtoMsg.FixCheckInRet.Descriptor),
        (5714, global::ProtoMsg.CheckInCountRewardReq.Descriptor),
        (5715, global::ProtoMsg.CheckInCountRewardRet.Descriptor),
    ];
}
