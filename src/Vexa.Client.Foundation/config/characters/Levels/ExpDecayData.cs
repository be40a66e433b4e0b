using MessagePack;

namespace VexaProjectDef;

/// <summary>The ExpDecay table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ExpDecayData
{
    [Key(0)]
    public Dictionary<int, ExpDecayDataCell?>? StaticExpDecayDatas = new();
}
