using MessagePack;

namespace VexaProjectDef;

/// <summary>The RetMsg table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class RetMsgData
{
    [Key(0)]
    public Dictionary<int, RetMsgDataCell?>? StaticRetMsgDatas = new();
}
