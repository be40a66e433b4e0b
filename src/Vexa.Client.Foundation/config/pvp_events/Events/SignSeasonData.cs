using MessagePack;

namespace VexaProjectDef;

/// <summary>The SignSeason table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class SignSeasonData
{
    [Key(0)]
    public Dictionary<int, SignSeasonDataCell?>? StaticSignSeasonDatas = new();
}
