/*
 * Holds one talent node as plain public fields, which MessagePack fills from an array by the
 * number in each Key attribute. The three levels take equal blocks of four columns, so level n
 * starts at key 4 + 4n: 8, 12 and 16. The Get methods return the scalar fields unchanged, while
 * the lists are reached only through their fields.
 */
using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the AttriTTNode table, a node of the attribute talent tree with its three levels. Column i is element i of the row array.</summary>
[MessagePackObject]
public class AttriTTNodeDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int FromTree;

    [Key(2)]
    public int NodeType;

    /// <summary>
    /// Empty on a row built in code, but null when the data holds nil here, as for the other lists.
    /// </summary>
    [Key(3)]
    public List<int>? PredeNode = new();

    [Key(4)]
    public int MaxLevel;

    [Key(5)]
    public int AttrID;

    [Key(6)]
    public long TotalCountItem;

    [Key(7)]
    public long TotalNeedNum;

    [Key(8)]
    public long FirLvAttrValue;

    [Key(9)]
    public long Power1;

    [Key(10)]
    public List<long>? FirLvUseItem = new();

    [Key(11)]
    public List<long>? FirLvNum = new();

    [Key(12)]
    public long SecLvAttrValue;

    [Key(13)]
    public long Power2;

    /// <summary>
    /// Second-level counterpart of FirLvUseItem and ThrLvUseItem, despite the name without Lv.
    /// </summary>
    [Key(14)]
    public List<long>? SecUseItem = new();

    [Key(15)]
    public List<long>? SecLvNum = new();

    [Key(16)]
    public long ThrLvAttrValue;

    [Key(17)]
    public long Power3;

    [Key(18)]
    public List<long>? ThrLvUseItem = new();

    [Key(19)]
    public List<long>? ThrLvNum = new();

    /// <summary>
    /// Last column; a new one takes key 21, since inserting earlier would shift later elements onto
    /// the wrong fields.
    /// </summary>
    [Key(20)]
    public int UnlockPrior;

    public int GetID() => ID;

    public int GetFromTree() => FromTree;

    public int GetNodeType() => NodeType;

    public int GetMaxLevel() => MaxLevel;

    public int GetAttrID() => AttrID;

    public long GetTotalCountItem() => TotalCountItem;

    public long GetTotalNeedNum() => TotalNeedNum;

    public long GetFirLvAttrValue() => FirLvAttrValue;

    public long GetPower1() => Power1;

    public long GetSecLvAttrValue() => SecLvAttrValue;

    public long GetPower2() => Power2;

    public long GetThrLvAttrValue() => ThrLvAttrValue;

    public long GetPower3() => Power3;

    public int GetUnlockPrior() => UnlockPrior;
}
