using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the persondaily.proto messages.</summary>
internal static class PersondailyCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (6600, global::ProtoMsg.PDinfoMD.Descriptor),
        (6601, global::ProtoMsg.DailyInstanceInfo.Descriptor),
        (6602, global::ProtoMsg.DailyInstanceDiffcultInfo.Descriptor),
        (6603, global::ProtoMsg.AllDailyInstanceList.Descriptor),
        (6604, global::ProtoMsg.DailyInstanceSyncList.Descriptor),
        (6605, global::ProtoMsg.DailyInstanceEnterReq.Descriptor),
        (6606, global::ProtoMsg.DailyInstanceEnterRet.Descriptor),
        (6607, global::ProtoMsg.GameEndPersonDailyRet.Descriptor),
        (6608, global::ProtoMsg.PDData.Descriptor),
        (6609, global::ProtoMsg.TeamDailyPassListModel.Descriptor),
    ];
}
