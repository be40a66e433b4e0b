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
    public static ChatExtraInfos? Read(string text)
    {
        try
        {
            return JsonParser.Default.Parse<ChatExtraInfos>(text);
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
