using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the PreCSText table: built-in start-up texts, both languages in the row. Column i is element i of the row array.</summary>
[MessagePackObject]
public class PreCSTextDataCell
{
    [Key(0)]
    public string? Key;

    [Key(1)]
    public string? Cn;

    [Key(2)]
    public string? En;
}
