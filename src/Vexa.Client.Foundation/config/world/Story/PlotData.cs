using MessagePack;

namespace VexaProjectDef;

/// <summary>The Plot table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PlotData
{
    [Key(0)]
    public Dictionary<int, PlotDataCell?>? StaticPlotDatas = new();
}
