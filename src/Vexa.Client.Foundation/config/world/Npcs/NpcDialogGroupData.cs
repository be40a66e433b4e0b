using MessagePack;

namespace VexaProjectDef;

/// <summary>The NpcDialogGroup table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class NpcDialogGroupData
{
    [Key(0)]
    public Dictionary<int, NpcDialogGroupDataCell?>? StaticNpcDialogGroupDatas = new();
}
