using MessagePack;

namespace VexaProjectDef;

/// <summary>The Achieve table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class AchieveData
{
    [Key(0)]
    public Dictionary<int, AchieveDataCell?>? StaticAchieveDatas = new();
}
