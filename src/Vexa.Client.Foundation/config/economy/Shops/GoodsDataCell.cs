using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Goods table, goods that a sub-shop offers with price, currency, discount and limits. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GoodsDataCell
{
    [Key(0)]
    public long Id;

    [Key(1)]
    public int Sub_shopid;

    [Key(2)]
    public long Item_id;

    [Key(3)]
    public int Item_num;

    [Key(4)]
    public List<int>? Condition = new();

    [Key(5)]
    public string? _Condition_desc;

    [Key(6)]
    public List<long>? Price = new();

    [Key(7)]
    public long CurrencyID;

    [Key(8)]
    public long OriginalPrice;

    [Key(9)]
    public long CurrentPrice;

    [Key(10)]
    public int Discount;

    [Key(11)]
    public int Sell_type;

    [Key(12)]
    public long Sell_num;

    [Key(13)]
    public int Buy_type;

    [Key(14)]
    public long Buy_num;

    [Key(15)]
    public List<int>? DeleteCondition = new();

    /// <summary>The text of the language key <see cref="_Condition_desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Condition_desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Condition_desc);
        set => _Condition_desc = value;
    }

    public long GetId() => Id;

    public int GetSub_shopid() => Sub_shopid;

    public long GetItem_id() => Item_id;

    public int GetItem_num() => Item_num;

    public long GetCurrencyID() => CurrencyID;

    public long GetOriginalPrice() => OriginalPrice;

    public long GetCurrentPrice() => CurrentPrice;

    public int GetDiscount() => Discount;

    public int GetSell_type() => Sell_type;

    public long GetSell_num() => Sell_num;

    public int GetBuy_type() => Buy_type;

    public long GetBuy_num() => Buy_num;
}
