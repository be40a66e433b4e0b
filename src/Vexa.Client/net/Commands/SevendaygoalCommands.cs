/*
 * Ties command ids 6000 and 6001 (data models) and 6010 and 6011 (a request and its reply) to
 * their generated protobuf descriptors.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the sevendaygoal.proto messages.</summary>
internal static class SevendaygoalCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (6000, global::ProtoMsg.SevenDayGoalMD.Descriptor),
        (6001, global::ProtoMsg.SevenDayRewardModel.Descriptor),
        (6010, global::ProtoMsg.SevenDayGoalRewardReq.Descriptor),
        (6011, global::ProtoMsg.SevenDayGoalRewardRet.Descriptor),
    ];
}
