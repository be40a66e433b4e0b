using MessagePack;

namespace VexaProjectDef;

/// <summary>The FactionRelation table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class FactionRelationData
{
    [Key(0)]
    public Dictionary<int, FactionRelationDataCell?>? StaticFactionRelationDatas = new();
}
