using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ExpDecay table, an experience decay step. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ExpDecayDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int OverLimit;

    [Key(2)]
    public int OverLimitMax;

    [Key(3)]
    public int Decay;

    public int GetId() => Id;

    public int GetOverLimit() => OverLimit;

    public int GetOverLimitMax() => OverLimitMax;

    public int GetDecay() => Decay;
}
