using MessagePack;

namespace VexaProjectDef;

/// <summary>The CRetMsg table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class CRetMsgData
{
    [Key(0)]
    public Dictionary<int, CRetMsgDataCell?>? StaticCRetMsgDatas = new();
}
