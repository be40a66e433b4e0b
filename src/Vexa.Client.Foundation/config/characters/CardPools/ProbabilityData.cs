using MessagePack;

namespace VexaProjectDef;

/// <summary>The Probability table: its rows by int key, in document order; only scripts read it.</summary>
[MessagePackObject]
public class ProbabilityData
{
    [Key(0)]
    public Dictionary<int, ProbabilityDataCell?>? StaticProbabilityDatas = new();
}
