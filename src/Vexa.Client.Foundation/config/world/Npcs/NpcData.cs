using MessagePack;

namespace VexaProjectDef;

/// <summary>The Npc table: its rows by long key, in document order.</summary>
[MessagePackObject]
public class NpcData
{
    [Key(0)]
    public Dictionary<long, NpcDataCell?>? StaticNpcDatas = new();
}
