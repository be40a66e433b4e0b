using Google.Protobuf;
using ProtoMsg;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Text;

/// <summary>The text form in which the send history keeps a line's extra content.</summary>
public static class ChatHistoryText
{
    public static string Write(ChatExtraInfos record) => JsonFormatter.Default.Format(record);

    /// <summary>The record kept as <paramref name="text"/>, or null when the text is not such a record.</summary>
    public static ChatExtraInfos? Read(string text) => Read(text, ChatExtraInfos.Parser);

    /// <summary>As <see cref="Read(string)"/>, with the parser the command table gives the extra-content record.</summary>
    public static ChatExtraInfos? Read(string text, MessageParser parser)
    {
        try
        {
            return parser.ParseJson(text) as ChatExtraInfos;
        }
        catch (InvalidProtocolBufferException e)
        {
            Debuger.Internal_LogWarning($"[ChatHistoryText] history entry does not parse: {e.Message}");
            return null;
        }
        catch (InvalidJsonException e)
        {
            Debuger.Internal_LogWarning($"[ChatHistoryText] history entry is not JSON: {e.Message}");
            return null;
        }
    }
}
