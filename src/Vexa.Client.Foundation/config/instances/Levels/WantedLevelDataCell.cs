using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the WantedLevel table, a wanted level: a map of its own with its base scene, name and switches.</summary>
[MessagePackObject]
public class WantedLevelDataCell : MapLevelDataCell
{
}
