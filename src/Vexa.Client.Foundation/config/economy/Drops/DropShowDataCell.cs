using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the DropShow table, an item shown for a display group of drops. Column i is element i of the row array.</summary>
[MessagePackObject]
public class DropShowDataCell
{
    [Key(0)]
    public int ID;

    /// <summary>Display group.</summary>
    [Key(1)]
    public int IndexID;

    [Key(2)]
    public int ItemID;

    [Key(3)]
    public int Num;

    [Key(4)]
    public bool CanSell;

    public int GetID() => ID;

    public int GetIndexID() => IndexID;

    public int GetItemID() => ItemID;

    public int GetNum() => Num;

    public bool GetCanSell() => CanSell;
}
