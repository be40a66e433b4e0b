using MessagePack;

namespace VexaProjectDef;

/// <summary>The Talent table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TalentData
{
    [Key(0)]
    public Dictionary<int, TalentDataCell?>? StaticTalentDatas = new();
}
