using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the BFLevel table, a battlefield level: a map of its own with its base scene, name and switches.</summary>
[MessagePackObject]
public class BFLevelDataCell : MapLevelDataCell
{
}
