using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ControGroup table: open and close controls. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ControGroupDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public List<int>? OpenTime = new();

    [Key(2)]
    public List<int>? OpenContro = new();

    [Key(3)]
    public List<int>? CloseTime = new();

    [Key(4)]
    public List<int>? CloseContro = new();

    public int GetId() => Id;
}
