using MessagePack;

namespace VexaProjectDef;

/// <summary>The PowerPart table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PowerPartData
{
    [Key(0)]
    public Dictionary<int, PowerPartDataCell?>? StaticPowerPartDatas = new();
}
