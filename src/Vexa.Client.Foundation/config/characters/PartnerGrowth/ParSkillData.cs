using MessagePack;

namespace VexaProjectDef;

/// <summary>The ParSkill table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class ParSkillData
{
    [Key(0)]
    public Dictionary<int, ParSkillDataCell?>? StaticParSkillDatas = new();
}
