using MessagePack;

namespace VexaProjectDef;

/// <summary>The SystemJump table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SystemJumpData
{
    [Key(0)]
    public Dictionary<int, SystemJumpDataCell?>? StaticSystemJumpDatas = new();
}
