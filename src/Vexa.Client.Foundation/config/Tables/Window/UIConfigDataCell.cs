using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the UIConfig table: label sets of configuration ids. Column i is element i of the row array.</summary>
[MessagePackObject]
public class UIConfigDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public List<int>? Labels = new();

    public int GetID() => ID;
}
