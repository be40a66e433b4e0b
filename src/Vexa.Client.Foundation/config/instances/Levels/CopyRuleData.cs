using MessagePack;

namespace VexaProjectDef;

/// <summary>The CopyRule table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class CopyRuleData
{
    [Key(0)]
    public Dictionary<int, CopyRuleDataCell?>? StaticCopyRuleDatas = new();
}
