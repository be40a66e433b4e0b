using MessagePack;

namespace VexaProjectDef;

/// <summary>The BPSeason table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class BPSeasonData
{
    [Key(0)]
    public Dictionary<int, BPSeasonDataCell?>? StaticBPSeasonDatas = new();
}
