using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SecretBuff table, a secret-realm buff with its group and weight. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SecretBuffDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public long Buff;

    [Key(2)]
    public int Group;

    [Key(3)]
    public int Weight;

    [Key(4)]
    public int SeasonGroup;

    public int GetID() => ID;

    public long GetBuff() => Buff;

    public int GetGroup() => Group;

    public int GetWeight() => Weight;

    public int GetSeasonGroup() => SeasonGroup;
}
