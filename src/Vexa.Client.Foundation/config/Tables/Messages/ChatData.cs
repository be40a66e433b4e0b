using MessagePack;

namespace VexaProjectDef;

/// <summary>The Chat table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ChatData
{
    [Key(0)]
    public Dictionary<int, ChatDataCell?>? StaticChatDatas = new();
}
