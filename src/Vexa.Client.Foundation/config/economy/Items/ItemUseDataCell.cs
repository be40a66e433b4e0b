using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ItemUse table, the use effect of usable items and its cooldown group. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ItemUseDataCell
{
    [Key(0)]
    public long Id;

    [Key(1)]
    public int EffectType;

    [Key(2)]
    public int TypeID;

    [Key(3)]
    public long EffectID;

    [Key(4)]
    public long EffectValue;

    /// <summary>Cooldown group.</summary>
    [Key(5)]
    public int Group;

    [Key(6)]
    public int CDTime;

    public long GetId() => Id;

    public int GetEffectType() => EffectType;

    public int GetTypeID() => TypeID;

    public long GetEffectID() => EffectID;

    public long GetEffectValue() => EffectValue;

    public int GetGroup() => Group;

    public int GetCDTime() => CDTime;
}
