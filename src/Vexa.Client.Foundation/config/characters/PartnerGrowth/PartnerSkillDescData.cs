using MessagePack;

namespace VexaProjectDef;

/// <summary>The PartnerSkillDesc table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PartnerSkillDescData
{
    [Key(0)]
    public Dictionary<int, PartnerSkillDescDataCell?>? StaticPartnerSkillDescDatas = new();
}
