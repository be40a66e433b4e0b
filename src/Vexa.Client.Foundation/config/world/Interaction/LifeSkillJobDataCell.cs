using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the LifeSkillJob table, one level of a life skill. Column i is element i of the row array.</summary>
[MessagePackObject]
public class LifeSkillJobDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int SkillID;

    [Key(2)]
    public string? _SkillName;

    [Key(3)]
    public int Level;

    [Key(4)]
    public int CollectSpeed;

    [Key(5)]
    public int BasicOutputAdditon;

    [Key(6)]
    public int RareOutputAdditon;

    [Key(7)]
    public int AdditionActiveLV;

    [Key(8)]
    public int NeedEX;

    [Key(9)]
    public long BreakQuest;

    [Key(10)]
    public int UseQTE;

    [Key(11)]
    public string? Action;

    [Key(12)]
    public int DisplayGroup;

    /// <summary>The text of the language key <see cref="_SkillName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string SkillName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_SkillName);
        set => _SkillName = value;
    }

    public int GetID() => ID;

    public int GetSkillID() => SkillID;

    public int GetLevel() => Level;

    public int GetCollectSpeed() => CollectSpeed;

    public int GetBasicOutputAdditon() => BasicOutputAdditon;

    public int GetRareOutputAdditon() => RareOutputAdditon;

    public int GetAdditionActiveLV() => AdditionActiveLV;

    public int GetNeedEX() => NeedEX;

    public long GetBreakQuest() => BreakQuest;

    public int GetUseQTE() => UseQTE;

    public int GetDisplayGroup() => DisplayGroup;
}
