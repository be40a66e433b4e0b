/*
 * Carries one recipe through MessagePack, whose integer keys make the row an array read by
 * position, so changing a key number moves a value into another field. The getters return the
 * single-value columns unchanged, while the two cost lists have no getter and are read from their
 * fields.
 */
using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the LifeSkillCreate table, a production recipe. Column i is element i of the row array.</summary>
[MessagePackObject]
public class LifeSkillCreateDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public long UnlockItem;

    [Key(2)]
    public long BasicOutput;

    [Key(3)]
    public long BasicOutputNum;

    /// <summary>
    /// Starts as an empty list, but a nil element in the row replaces it with null, so readers
    /// check for null first.
    /// </summary>
    [Key(4)]
    public List<long>? CostItem = new();

    [Key(5)]
    public List<long>? CostItemNum = new();

    [Key(6)]
    public int RareOutputProb;

    [Key(7)]
    public long RareOutput;

    [Key(8)]
    public long RareOutputNum;

    [Key(9)]
    public int Level;

    [Key(10)]
    public int SkillID;

    [Key(11)]
    public int EnergyCost;

    /// <summary>
    /// Holds the highest key, so a column appended to the row takes 13; keys must stay unique
    /// within the class.
    /// </summary>
    [Key(12)]
    public int OnceMaxCreateNum;

    public int GetID() => ID;

    public long GetUnlockItem() => UnlockItem;

    public long GetBasicOutput() => BasicOutput;

    public long GetBasicOutputNum() => BasicOutputNum;

    public int GetRareOutputProb() => RareOutputProb;

    public long GetRareOutput() => RareOutput;

    public long GetRareOutputNum() => RareOutputNum;

    public int GetLevel() => Level;

    public int GetSkillID() => SkillID;

    public int GetEnergyCost() => EnergyCost;

    public int GetOnceMaxCreateNum() => OnceMaxCreateNum;
}
