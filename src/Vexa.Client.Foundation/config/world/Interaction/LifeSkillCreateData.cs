using MessagePack;

namespace VexaProjectDef;

/// <summary>The LifeSkillCreate table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class LifeSkillCreateData
{
    [Key(0)]
    public Dictionary<int, LifeSkillCreateDataCell?>? StaticLifeSkillCreateDatas = new();
}
