using MessagePack;

namespace VexaProjectDef;

/// <summary>The ItemUseJump table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ItemUseJumpData
{
    [Key(0)]
    public Dictionary<int, ItemUseJumpDataCell?>? StaticItemUseJumpDatas = new();
}
