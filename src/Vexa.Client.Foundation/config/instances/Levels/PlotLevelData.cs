using MessagePack;

namespace VexaProjectDef;

/// <summary>The PlotLevel table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class PlotLevelData
{
    [Key(0)]
    public Dictionary<int, PlotLevelDataCell?>? StaticPlotLevelDatas = new();
}
