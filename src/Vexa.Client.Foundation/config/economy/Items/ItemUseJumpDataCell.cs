using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ItemUseJump table, a button of an item use. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ItemUseJumpDataCell
{
    [Key(0)]
    public int ID;

    /// <summary>Plain text, not a language key.</summary>
    [Key(1)]
    public string? ButtonText;

    [Key(2)]
    public int SortPriority;

    public int GetID() => ID;

    public int GetSortPriority() => SortPriority;
}
