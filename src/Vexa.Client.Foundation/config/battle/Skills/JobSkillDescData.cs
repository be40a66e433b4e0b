using MessagePack;

namespace VexaProjectDef;

/// <summary>The JobSkillDesc table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class JobSkillDescData
{
    [Key(0)]
    public Dictionary<int, JobSkillDescDataCell?>? StaticJobSkillDescDatas = new();
}
