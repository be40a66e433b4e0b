using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Monup table, the monsters shown per level. Column i is element i of the row array.</summary>
[MessagePackObject]
public class MonupDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int Level;

    [Key(2)]
    public int ShowLevel;

    [Key(3)]
    public int Model;

    [Key(4)]
    public List<int>? Mob = new();

    [Key(5)]
    public List<int>? Elite = new();

    [Key(6)]
    public List<int>? Boss = new();

    public int GetID() => ID;

    public int GetLevel() => Level;

    public int GetShowLevel() => ShowLevel;

    public int GetModel() => Model;
}
