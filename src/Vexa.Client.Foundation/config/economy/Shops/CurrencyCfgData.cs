using MessagePack;

namespace VexaProjectDef;

/// <summary>The CurrencyCfg table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class CurrencyCfgData
{
    [Key(0)]
    public Dictionary<long, CurrencyCfgDataCell?>? StaticCurrencyCfgDatas = new();
}
