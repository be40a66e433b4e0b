using MessagePack;

namespace Vexa.Client.Config;

/// <summary>The PlayOpenConditions table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PlayOpenConditionsData
{
    [Key(0)]
    public Dictionary<int, PlayOpenConditionsDataCell?>? StaticPlayOpenConditionsDatas = new();
}
