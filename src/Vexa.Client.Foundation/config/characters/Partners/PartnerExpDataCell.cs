using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the PartnerExp table, a rung of the partner level ladder. Column i is element i of the row array.</summary>
[MessagePackObject]
public class PartnerExpDataCell
{
    [Key(0)]
    public int Level;

    [Key(1)]
    public long Exp;

    [Key(2)]
    public int AdvGrade;

    /// <summary>Player level from which a partner may reach this level.</summary>
    [Key(3)]
    public int UnlockLevel;

    public int GetLevel() => Level;

    public long GetExp() => Exp;

    public int GetAdvGrade() => AdvGrade;

    public int GetUnlockLevel() => UnlockLevel;
}
