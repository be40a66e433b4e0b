/*
 * Maps a MessagePack array onto a tower floor's fields by the integer in each Key attribute;
 * renumbering a key makes its field read another column. The getters return their fields
 * unchanged, and the two award lists have none, so they are read directly.
 */
using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TowerCopy table, a floor of the personal tower. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TowerCopyDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int ConditionID;

    [Key(2)]
    public int MonLevel;

    [Key(3)]
    public int CopyID;

    [Key(4)]
    public int CopyType;

    /// <summary>
    /// The ten MonPos columns are separate fields, not a list: MonPosN sits at key N + 4, so
    /// MonPos1 is element 5 and MonPos10 element 14. Going through them means naming each one.
    /// </summary>
    [Key(5)]
    public int MonPos1;

    [Key(6)]
    public int MonPos2;

    [Key(7)]
    public int MonPos3;

    [Key(8)]
    public int MonPos4;

    [Key(9)]
    public int MonPos5;

    [Key(10)]
    public int MonPos6;

    [Key(11)]
    public int MonPos7;

    [Key(12)]
    public int MonPos8;

    [Key(13)]
    public int MonPos9;

    [Key(14)]
    public int MonPos10;

    [Key(15)]
    public int TimeLimit;

    /// <summary>
    /// Nullable despite the empty initial list, since a nil column deserializes to null.
    /// </summary>
    [Key(16)]
    public List<long>? CommonAward = new();

    /// <summary>Counts, by position in CommonAward.</summary>
    [Key(17)]
    public List<long>? CommonAwardNum = new();

    public int GetID() => ID;

    public int GetConditionID() => ConditionID;

    public int GetMonLevel() => MonLevel;

    public int GetCopyID() => CopyID;

    public int GetCopyType() => CopyType;

    public int GetMonPos1() => MonPos1;

    public int GetMonPos2() => MonPos2;

    public int GetMonPos3() => MonPos3;

    public int GetMonPos4() => MonPos4;

    public int GetMonPos5() => MonPos5;

    public int GetMonPos6() => MonPos6;

    public int GetMonPos7() => MonPos7;

    public int GetMonPos8() => MonPos8;

    public int GetMonPos9() => MonPos9;

    public int GetMonPos10() => MonPos10;

    public int GetTimeLimit() => TimeLimit;
}
