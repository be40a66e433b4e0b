using MessagePack;

namespace VexaProjectDef;

/// <summary>The AmuletExtract table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class AmuletExtractData
{
    [Key(0)]
    public Dictionary<int, AmuletExtractDataCell?>? StaticAmuletExtractDatas = new();
}
