/*
 * Maps the ids 3500 to 3503 and 3520 to 3529 to the descriptors of the chat and RunHorse messages.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the chat.proto messages.</summary>
internal static class ChatCommands
{
    /// <summary>
    /// Some names differ by one letter, so check the id as well: ChatExtraInfos is 3500 and
    /// ChatExtraInfo 3501, ChatMsgNotice is 3523 and ChatMsgNoticeS 3526.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (3500, global::ProtoMsg.ChatExtraInfos.Descriptor),
        (3501, global::ProtoMsg.ChatExtraInfo.Descriptor),
        (3502, global::ProtoMsg.ChatLocationInfo.Descriptor),
        (3503, global::ProtoMsg.RecruitNtf.Descriptor),
        (3520, global::ProtoMsg.JobSrvNtf.Descriptor),
        (3521, global::ProtoMsg.SendChatMsgReq.Descriptor),
        (3522, global::ProtoMsg.SendChatMsgRet.Descriptor),
        (3523, global::ProtoMsg.ChatMsgNotice.Descriptor),
        (3524, global::ProtoMsg.ChatMsgAllNtf.Descriptor),
        (3525, global::ProtoMsg.ChatMsgNtfByCon.Descriptor),
        (3526, global::ProtoMsg.ChatMsgNoticeS.Descriptor),
        (3527, global::ProtoMsg.RunHorseSrvReq.Descriptor),
        (3528, global::ProtoMsg.RunHorseSrvRet.Descriptor),
        (3529, global::ProtoMsg.RunHorseNotice.Descriptor),
    ];
}
