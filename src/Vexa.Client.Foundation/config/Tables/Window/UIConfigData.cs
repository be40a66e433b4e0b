using MessagePack;

namespace VexaProjectDef;

/// <summary>The UIConfig table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class UIConfigData
{
    [Key(0)]
    public Dictionary<int, UIConfigDataCell?>? StaticUIConfigDatas = new();
}
