using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the NatureTrans table, a nature conversion. Column i is element i of the row array.</summary>
[MessagePackObject]
public class NatureTransDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Natures;

    [Key(2)]
    public int Require;

    [Key(3)]
    public int Ratio;

    public int GetId() => Id;

    public int GetNatures() => Natures;

    public int GetRequire() => Require;

    public int GetRatio() => Ratio;
}
