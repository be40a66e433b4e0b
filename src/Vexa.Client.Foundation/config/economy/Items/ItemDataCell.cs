using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Item table, an item kind: classification, quality, texts, icon, bag space, use, resolving, trading and auction settings. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ItemDataCell
{
    /// <summary>Item id, the base id of the player's item records.</summary>
    [Key(0)]
    public long Id;

    [Key(1)]
    public long Dealid;

    [Key(2)]
    public bool IsGetNotBinding;

    /// <summary>Main type: 2 equipment, 3 consumable, 4 partner equipment, 5 amulet, 20 treasure map.</summary>
    [Key(3)]
    public int ItemType;

    [Key(4)]
    public int SubType;

    [Key(5)]
    public int Quality;

    [Key(6)]
    public string? _Name;

    [Key(7)]
    public string? _Desc;

    /// <summary>Resource path of the icon sprite.</summary>
    [Key(8)]
    public string? Icon;

    [Key(9)]
    public int BindingType;

    /// <summary>Key of the ItemSpace row.</summary>
    [Key(10)]
    public int SpaceId;

    [Key(11)]
    public bool CanOverlay;

    [Key(12)]
    public int CanSell;

    [Key(13)]
    public int Discard;

    [Key(14)]
    public int PickType;

    [Key(15)]
    public int PickRange;

    [Key(16)]
    public int AvatarID;

    [Key(17)]
    public bool CanUse;

    /// <summary>Key of the ItemUse row; below 1 for none.</summary>
    [Key(18)]
    public long UseID;

    [Key(19)]
    public int LiveTime;

    [Key(20)]
    public int SortProp;

    [Key(21)]
    public List<int>? Source = new();

    [Key(22)]
    public long BackItem;

    [Key(23)]
    public List<int>? UseJump = new();

    [Key(24)]
    public int MinDivvy;

    [Key(25)]
    public long GuildAuctionPrice;

    [Key(26)]
    public long WorldAuctionPrice;

    [Key(27)]
    public int PassInLimit;

    [Key(28)]
    public long AuctionSetNum;

    [Key(29)]
    public bool IsUseBinding;

    [Key(30)]
    public bool IsTradable;

    [Key(31)]
    public int MaxTradeCount;

    [Key(32)]
    public int TradeDisplayLv;

    [Key(33)]
    public long InitialPrice;

    [Key(34)]
    public int UpperLimit;

    [Key(35)]
    public int LowerLimit;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    public long GetId() => Id;

    public long GetDealid() => Dealid;

    public bool GetIsGetNotBinding() => IsGetNotBinding;

    public int GetItemType() => ItemType;

    public int GetSubType() => SubType;

    public int GetQuality() => Quality;

    public int GetBindingType() => BindingType;

    public int GetSpaceId() => SpaceId;

    public bool GetCanOverlay() => CanOverlay;

    public int GetCanSell() => CanSell;

    public int GetDiscard() => Discard;

    public int GetPickType() => PickType;

    public int GetPickRange() => PickRange;

    public int GetAvatarID() => AvatarID;

    public bool GetCanUse() => CanUse;

    public long GetUseID() => UseID;

    public int GetLiveTime() => LiveTime;

    public int GetSortProp() => SortProp;

    public long GetBackItem() => BackItem;

    public int GetMinDivvy() => MinDivvy;

    public long GetGuildAuctionPrice() => GuildAuctionPrice;

    public long GetWorldAuctionPrice() => WorldAuctionPrice;

    public int GetPassInLimit() => PassInLimit;

    public long GetAuctionSetNum() => AuctionSetNum;

    public bool GetIsUseBinding() => IsUseBinding;

    public bool GetIsTradable() => IsTradable;

    public int GetMaxTradeCount() => MaxTradeCount;

    public int GetTradeDisplayLv() => TradeDisplayLv;

    public long GetInitialPrice() => InitialPrice;

    public int GetUpperLimit() => UpperLimit;

    public int GetLowerLimit() => LowerLimit;
}
