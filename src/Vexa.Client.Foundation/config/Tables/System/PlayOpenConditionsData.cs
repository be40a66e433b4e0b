using MessagePack;

namespace VexaProjectDef;

/// <summary>The PlayOpenConditions table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PlayOpenConditionsData
{
    [Key(0)]
    public Dictionary<int, PlayOpenConditionsDataCell?>? StaticPlayOpenConditionsDatas = new();
}
