using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the CMcondition table: common conditions, filed into condition groups. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CMconditionDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int GroupID;

    [Key(2)]
    public int SubGroupID;

    [Key(3)]
    public string? _Desc;

    [Key(4)]
    public int ConditionType;

    [Key(5)]
    public bool IsShow;

    [Key(6)]
    public bool Flag;

    [Key(7)]
    public string? Args1;

    [Key(8)]
    public string? Args2;

    [Key(9)]
    public string? Args3;

    [Key(10)]
    public string? Args4;

    [Key(11)]
    public string? Args5;

    [Key(12)]
    public string? Args6;

    [Key(13)]
    public string? Args7;

    [Key(14)]
    public string? Args8;

    [Key(15)]
    public string? Args9;

    [Key(16)]
    public string? Args10;

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    public int GetID() => ID;

    public int GetGroupID() => GroupID;

    public int GetSubGroupID() => SubGroupID;

    public int GetConditionType() => ConditionType;

    public bool GetIsShow() => IsShow;

    public bool GetFlag() => Flag;
}
