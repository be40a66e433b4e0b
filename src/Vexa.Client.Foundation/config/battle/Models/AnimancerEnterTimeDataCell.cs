using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the AnimancerEnterTime table, the fade-in time of an animation state by its name. Column i is element i of the row array.</summary>
[MessagePackObject]
public class AnimancerEnterTimeDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? StateName;

    /// <summary>Milliseconds.</summary>
    [Key(2)]
    public int StatrEnterTime;

    public int GetID() => ID;

    public int GetStatrEnterTime() => StatrEnterTime;
}
