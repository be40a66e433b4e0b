using MessagePack;

namespace VexaProjectDef;

/// <summary>The Value table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ValueData
{
    [Key(0)]
    public Dictionary<int, ValueDataCell?>? StaticValueDatas = new();
}
