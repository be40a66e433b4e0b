using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the EquipSub table, a sub-entry that equipment carries. Column i is element i of the row array.</summary>
[MessagePackObject]
public class EquipSubDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public string? _Name;

    [Key(2)]
    public int ShowType;

    [Key(3)]
    public int AttType;

    [Key(4)]
    public int Value;

    [Key(5)]
    public int Group;

    [Key(6)]
    public List<int>? Exclusive = new();

    [Key(7)]
    public int NatureId;

    [Key(8)]
    public List<int>? Quality = new();

    [Key(9)]
    public List<int>? Num = new();

    /// <summary>Power by the entry's quality: element quality − 1, the last for higher ones.</summary>
    [Key(10)]
    public List<long>? Power = new();

    /// <summary>Id of the power curve in SubCurve.</summary>
    [Key(11)]
    public int Curve;

    [Key(12)]
    public int Arise;

    [Key(13)]
    public int Lock;

    [Key(14)]
    public int Blacklist;

    [Key(15)]
    public int Mark;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    public int GetId() => Id;

    public int GetShowType() => ShowType;

    public int GetAttType() => AttType;

    public int GetValue() => Value;

    public int GetGroup() => Group;

    public int GetNatureId() => NatureId;

    public int GetCurve() => Curve;

    public int GetArise() => Arise;

    public int GetLock() => Lock;

    public int GetBlacklist() => Blacklist;

    public int GetMark() => Mark;
}
