using MessagePack;

namespace VexaProjectDef;

/// <summary>The STDPoints table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class STDPointsData
{
    [Key(0)]
    public Dictionary<int, STDPointsDataCell?>? StaticSTDPointsDatas = new();
}
