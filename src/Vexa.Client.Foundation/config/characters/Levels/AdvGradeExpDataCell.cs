using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the AdvGradeExp table, an adventure grade with its experience, rewards, breakthrough and combat power. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class AdvGradeExpDataCell
{
    /// <summary>Adventure level; the next one is the row under ID + 1.</summary>
    [Key(0)]
    public int ID;

    [Key(1)]
    [JsonInclude]
    private string? _AdvClass;

    /// <summary>Step within the class, 1 to 10.</summary>
    [Key(2)]
    public int AdvOrder;

    [Key(3)]
    public int Exp;

    [Key(4)]
    public List<long>? AwardItem = new();

    [Key(5)]
    public List<long>? AwardNum = new();

    [Key(6)]
    public int FuncID;

    [Key(7)]
    public List<int>? AttrID = new();

    [Key(8)]
    public List<int>? AttrValue = new();

    [Key(9)]
    public long Power;

    [Key(10)]
    public int LevelLimit;

    [Key(11)]
    public bool IfBreak;

    /// <summary>0 always met, −1 never.</summary>
    [Key(12)]
    public int BreakConditionGroupID;

    [Key(13)]
    public int BreakTask;

    [Key(14)]
    public List<long>? BreakAward = new();

    [Key(15)]
    public List<long>? BreakAwardNum = new();

    /// <summary>The text of the language key <see cref="_AdvClass"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string AdvClass
    {
        get => LanguageManager.Instance.GetLanguageByKey(_AdvClass);
        set => _AdvClass = value;
    }

    public int GetID() => ID;

    public int GetAdvOrder() => AdvOrder;

    public int GetExp() => Exp;

    public int GetFuncID() => FuncID;

    public long GetPower() => Power;

    public int GetLevelLimit() => LevelLimit;

    public bool GetIfBreak() => IfBreak;

    public int GetBreakConditionGroupID() => BreakConditionGroupID;

    public int GetBreakTask() => BreakTask;
}
