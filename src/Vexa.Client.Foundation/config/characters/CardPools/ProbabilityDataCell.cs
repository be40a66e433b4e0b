using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Probability table, a probability group of the card draw. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ProbabilityDataCell
{
    [Key(0)]
    public int ProbGroupID;

    [Key(1)]
    public int NProb;

    [Key(2)]
    public int RProb;

    [Key(3)]
    public int SRProb;

    [Key(4)]
    public int SSRProb;

    [Key(5)]
    public int UPSRProb;

    [Key(6)]
    public int UPSSRProb;

    [Key(7)]
    public int StartUpTime;

    [Key(8)]
    public int PerIncreaseProb;

    [Key(9)]
    public int ForceSSRTimes;

    public int GetProbGroupID() => ProbGroupID;

    public int GetNProb() => NProb;

    public int GetRProb() => RProb;

    public int GetSRProb() => SRProb;

    public int GetSSRProb() => SSRProb;

    public int GetUPSRProb() => UPSRProb;

    public int GetUPSSRProb() => UPSSRProb;

    public int GetStartUpTime() => StartUpTime;

    public int GetPerIncreaseProb() => PerIncreaseProb;

    public int GetForceSSRTimes() => ForceSSRTimes;
}
