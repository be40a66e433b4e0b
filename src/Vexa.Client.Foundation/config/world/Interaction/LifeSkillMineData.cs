using MessagePack;

namespace VexaProjectDef;

/// <summary>The LifeSkillMine table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class LifeSkillMineData
{
    [Key(0)]
    public Dictionary<int, LifeSkillMineDataCell?>? StaticLifeSkillMineDatas = new();
}
