/*
 * Maps the ids 5900 to 5904 and 5910 to 5914 to the descriptors of the daily and weekly activity
 * messages.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the dailyactivity.proto messages.</summary>
internal static class DailyactivityCommands
{
    /// <summary>
    /// WeekActivityMD stands at 5913, among the requests and notices, and not beside
    /// DailyActivityMD at 5900, so an id's range does not tell the kind of message.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (5900, global::ProtoMsg.DailyActivityMD.Descriptor),
        (5901, global::ProtoMsg.DailyActivityModel.Descriptor),
        (5902, global::ProtoMsg.DailyActivityTaskModel.Descriptor),
        (5903, global::ProtoMsg.DailyActivityTaskNodeModel.Descriptor),
        (5904, global::ProtoMsg.DailyOnlineTimeAwardField.Descriptor),
        (5910, global::ProtoMsg.DailyActivityRewardReq.Descriptor),
        (5911, global::ProtoMsg.DailyActivityRewardRet.Descriptor),
        (5912, global::ProtoMsg.TransTimeNtf.Descriptor),
        (5913, global::ProtoMsg.WeekActivityMD.Descriptor),
        (5914, global::ProtoMsg.ActiveValueUpdateNtf.Descriptor),
    ];
}
