using MessagePack;

namespace VexaProjectDef;

/// <summary>The BattlePropParams table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class BattlePropParamsData
{
    [Key(0)]
    public Dictionary<int, BattlePropParamsDataCell?>? StaticBattlePropParamsDatas = new();
}
