using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Spectral table, the names of a job spectral. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SpectralDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? SpectralNames;

    public int GetID() => ID;
}
