using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the ModelAnimancer table, the clip of each basic animation state, relative to the avatar's animation folder. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ModelAnimancerDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? Idle;

    [Key(2)]
    public string? BattleIdle;

    [Key(3)]
    public string? WanderMoving;

    [Key(4)]
    public string? SingleMoving;

    [Key(5)]
    public string? BattleMoving;

    [Key(6)]
    public string? Hurt;

    [Key(7)]
    public string? Deading;

    /// <summary>Idle fidget; empty for none.</summary>
    [Key(8)]
    public string? Stand;

    [Key(9)]
    public string? WeaponRetractionIdle;

    [Key(10)]
    public string? WeaponRetractionMoving;

    [Key(11)]
    public string? DrawCardIdle;

    [Key(12)]
    public string? DrawCardEnter;

    [Key(13)]
    public string? DrawCardShow;

    public int GetID() => ID;
}
