using MessagePack;

namespace VexaProjectDef;

/// <summary>The LifeSkillJob table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class LifeSkillJobData
{
    [Key(0)]
    public Dictionary<int, LifeSkillJobDataCell?>? StaticLifeSkillJobDatas = new();
}
