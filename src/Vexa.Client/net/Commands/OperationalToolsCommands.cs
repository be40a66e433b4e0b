using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the OperationalTools.proto messages.</summary>
internal static class OperationalToolsCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (10000, global::ProtoMsg.OTPersonMailSendReq.Descriptor),
        (10001, global::ProtoMsg.OTPersonMailSendResp.Descriptor),
        (10002, global::ProtoMsg.OTManyMailsSendReq.Descriptor),
        (10003, global::ProtoMsg.OTManyMailsSendResp.Descriptor),
        (10004, global::ProtoMsg.OTServerMailSendReq.Descriptor),
        (10005, global::ProtoMsg.OTServerMailSendResp.Descriptor),
        (10006, global::ProtoMsg.ManyMails.Descriptor),
        (10007, global::ProtoMsg.UserList.Descriptor),
        (10008, global::ProtoMsg.GetUserMailsReq.Descriptor),
        (10009, global::ProtoMsg.GetUserMailsResp.Descriptor),
        (10010, global::ProtoMsg.GetServerMailsReq.Descriptor),
        (10011, global::ProtoMsg.GetServerMailResp.Descriptor),
        (10012, global::ProtoMsg.OPTGetUserRoleInfoReq.Descriptor),
        (10013, global::ProtoMsg.OPTUserRoleBaseInfo.Descriptor),
        (10014, global::ProtoMsg.OPTGetUserRoleInfoResp.Descriptor),
        (10015, global::ProtoMsg.OPTUserRoleGetBagItemsReq.Descriptor),
        (10016, global::ProtoMsg.OPTUserRoleGetBagItemsResp.Descriptor),
        (10017, global::ProtoMsg.ServerMailGetConditionData.Descriptor),
        (10018, global::ProtoMsg.ServerMailsMD.Descriptor),
        (10019, global::ProtoMsg.ServerMailGetNtf.Descriptor),
        (10020, global::ProtoMsg.GetServerMailReq.Descriptor),
        (10021, global::ProtoMsg.MarkServerMailReq.Descriptor),
        (10022, global::ProtoMsg.SendMailByQTReq.Descriptor),
        (10023, global::ProtoMsg.OPTUserRoleGetModuleDataReq.Descriptor),
        (10024, global::ProtoMsg.OPTUserRoleGetModuleDataResp.Descriptor),
        (10025, global::ProtoMsg.MarkServerMailResp.Descriptor),
        (10026, global::ProtoMsg.NtfServerMailReq.Descriptor),
        (10027, global::ProtoMsg.NtfServerMailResp.Descriptor),
        (10028, global::ProtoMsg.OPTChangeSrvOpenDay.Descriptor),
        (10029, global::ProtoMsg.SendPersonMailReq.Descriptor),
        (10030, global::ProtoMsg.SendPersonMailResp.Descriptor),
        (10031, global::ProtoMsg.GetPersonMailReq.Descriptor),
        (10032, global::ProtoMsg.GetPersonMailResp.Descriptor),
        (10033, global::ProtoMsg.PersonalMailsMD.Descriptor),
    ];
}
