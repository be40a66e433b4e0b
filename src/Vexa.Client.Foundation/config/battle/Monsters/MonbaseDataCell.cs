using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Monbase table, base attributes of a monster kind. Column i is element i of the row array.</summary>
[MessagePackObject]
public class MonbaseDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public List<int>? AttrID = new();

    [Key(2)]
    public List<long>? AttrValue = new();

    public int GetID() => ID;
}
