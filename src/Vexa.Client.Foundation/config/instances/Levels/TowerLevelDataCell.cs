using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TowerLevel table, a tower level: a map of its own with its base scene, name and switches.</summary>
[MessagePackObject]
public class TowerLevelDataCell : MapLevelDataCell
{
}
