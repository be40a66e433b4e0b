using MessagePack;

namespace VexaProjectDef;

/// <summary>The ItemGetJump table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ItemGetJumpData
{
    [Key(0)]
    public Dictionary<int, ItemGetJumpDataCell?>? StaticItemGetJumpDatas = new();
}
