using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the ItemType table, the name and visibility of an item sub type. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ItemTypeDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int ItemType;

    [Key(2)]
    public int SubType;

    [Key(3)]
    public string? _Name;

    [Key(4)]
    public bool TradVisible;

    [Key(5)]
    public bool AuctionVisible;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    public int GetId() => Id;

    public int GetItemType() => ItemType;

    public int GetSubType() => SubType;

    public bool GetTradVisible() => TradVisible;

    public bool GetAuctionVisible() => AuctionVisible;
}
