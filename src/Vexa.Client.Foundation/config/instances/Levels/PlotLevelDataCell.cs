using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the PlotLevel table, a plot level: a map of its own with its base scene, name and switches.</summary>
[MessagePackObject]
public class PlotLevelDataCell : MapLevelDataCell
{
}
