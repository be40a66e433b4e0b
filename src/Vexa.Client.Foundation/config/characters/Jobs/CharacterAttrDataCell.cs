using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the CharacterAttr table, character attributes per level. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CharacterAttrDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public List<int>? JobID = new();

    [Key(2)]
    public int Level;

    [Key(3)]
    public long Award;

    [Key(4)]
    public int Fight;

    [Key(5)]
    public List<int>? AttrID = new();

    [Key(6)]
    public List<int>? AttrValue = new();

    public int GetId() => Id;

    public int GetLevel() => Level;

    public long GetAward() => Award;

    public int GetFight() => Fight;
}
