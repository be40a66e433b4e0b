using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the CurrencyCfg table, an item that counts as a currency. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CurrencyCfgDataCell
{
    [Key(0)]
    public long Id;

    [Key(1)]
    public int SysOpen;

    [Key(2)]
    public bool IsShowAllCurrency;

    [Key(3)]
    public int AllCurrencySort;

    [Key(4)]
    public bool IsShowDrop;

    public long GetId() => Id;

    public int GetSysOpen() => SysOpen;

    public bool GetIsShowAllCurrency() => IsShowAllCurrency;

    public int GetAllCurrencySort() => AllCurrencySort;

    public bool GetIsShowDrop() => IsShowDrop;
}
