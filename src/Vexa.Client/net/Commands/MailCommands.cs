using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the mail.proto messages.</summary>
internal static class MailCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (4400, global::ProtoMsg.MailMD.Descriptor),
        (4401, global::ProtoMsg.MailListNtf.Descriptor),
        (4402, global::ProtoMsg.MailGetInfosReq.Descriptor),
        (4403, global::ProtoMsg.MailGetInfosRet.Descriptor),
        (4404, global::ProtoMsg.MailDeleteReq.Descriptor),
        (4405, global::ProtoMsg.MailDeleteReadReq.Descriptor),
        (4406, global::ProtoMsg.MailDeleteRet.Descriptor),
        (4407, global::ProtoMsg.MailGetRewardReq.Descriptor),
        (4408, global::ProtoMsg.MailGetRewardAllReq.Descriptor),
        (4409, global::ProtoMsg.MailGetRewardRet.Descriptor),
        (4410, global::ProtoMsg.MailMarkReadedReq.Descriptor),
        (4411, global::ProtoMsg.MailsMarkReadedReq.Descriptor),
        (4412, global::ProtoMsg.MailsMarkReadedRet.Descriptor),
        (4413, global::ProtoMsg.MailAttachedContent.Descriptor),
        (4414, global::ProtoMsg.GetMailAttachedContentNtf.Descriptor),
        (4415, global::ProtoMsg.GetMailAttachedContentData.Descriptor),
        (4416, global::ProtoMsg.NewMailReqSrv.Descriptor),
        (4450, global::ProtoMsg.SendGlobalGMMailReq.Descriptor),
    ];
}
