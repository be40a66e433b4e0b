using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GachaRedDot table, a badge rule of the card draw. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GachaRedDotDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int BehaviorType;

    public int GetID() => ID;

    public int GetBehaviorType() => BehaviorType;
}
