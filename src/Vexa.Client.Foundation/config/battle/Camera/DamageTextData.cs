using MessagePack;

namespace VexaProjectDef;

/// <summary>The DamageText table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class DamageTextData
{
    [Key(0)]
    public Dictionary<int, DamageTextDataCell?>? StaticDamageTextDatas = new();
}
