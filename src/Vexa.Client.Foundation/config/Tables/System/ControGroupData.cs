using MessagePack;

namespace VexaProjectDef;

/// <summary>The ControGroup table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ControGroupData
{
    [Key(0)]
    public Dictionary<int, ControGroupDataCell?>? StaticControGroupDatas = new();
}
