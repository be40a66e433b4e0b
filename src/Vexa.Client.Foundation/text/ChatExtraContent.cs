using Google.Protobuf;
using ProtoMsg;
using SGF;
using Vexa.Client.Net;
using Vexa.Engine;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.Text;

/// <summary>
/// The extra content of a chat line as it travels in <c>SendData</c>: one element holding the
/// encoded <see cref="ChatExtraInfos"/> of the line, read from element 0 alone.
/// </summary>
public static class ChatExtraContent
{
    /// <summary>The single <c>SendData</c> element of a line; zero bytes when the record has no entry.</summary>
    public static ByteString Encode(ChatExtraInfos record) => record.ToByteString();

    /// <summary>
    /// The record of a line, parsed by the command table's parser of the extra-data command; null for a line without
    /// extra content, when that command is not registered, or for bytes that do not parse (logged by size).
    /// </summary>
    public static ChatExtraInfos? Read(IReadOnlyList<ByteString>? sendData)
    {
        if (sendData is not { Count: > 0 } || ProtoDic.Instance.GetProtoInfoByCmd((int)MsgIDEnum.ChatExtraInfosID) is not { } info)
        {
            return null;
        }

        try
        {
            return info.parse.ParseFrom(sendData[0]) as ChatExtraInfos;
        }
        catch (InvalidProtocolBufferException e)
        {
            Debuger.Internal_LogWarning($"[ChatExtraContent] extra content of {sendData[0].Length} bytes does not parse: {e.Message}");
            return null;
        }
    }

    /// <summary>The big emoji of a line sent as one: exactly one entry, of kind big emoji; otherwise -1.</summary>
    public static int BigEmojiId(ChatExtraInfos? record) =>
        record is { ChatExtraInfo: [{ EType: Kind.BigEmoji } only] } ? only.BigEmojiID : -1;

    /// <summary>The kind of a line: the kind of its record's first entry, or null without entries.</summary>
    public static Kind? LineKind(ChatExtraInfos? record) =>
        record is { ChatExtraInfo.Count: > 0 } ? record.ChatExtraInfo[0].EType : null;

    /// <summary>Kinds whose line is a notice built from its first entry, with no placeholders in the text.</summary>
    public static bool IsNoticeKind(Kind kind) => kind is Kind.TeamUserOut or Kind.TeamGather or Kind.TeamRecruit
        or Kind.TeamCaptainChange or Kind.GuildCreate or Kind.ShareWantedTask;
}
