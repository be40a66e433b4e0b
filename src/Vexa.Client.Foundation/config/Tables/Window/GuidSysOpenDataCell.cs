using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the GuidSysOpen table: the unlockable systems and what unlocks them. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GuidSysOpenDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public string? EnumName;

    [Key(2)]
    public int NeedLv;

    [Key(3)]
    public int NeedAdvLv;

    [Key(4)]
    public int NeedQuestCom;

    [Key(5)]
    public bool IsHaveOpenPic;

    [Key(6)]
    public string? OpenIconRes;

    [Key(7)]
    public string? _OpenTitle;

    [Key(8)]
    public string? _OpenDesc;

    /// <summary>The text of the language key <see cref="_OpenTitle"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string OpenTitle
    {
        get => LanguageManager.Instance.GetLanguageByKey(_OpenTitle);
        set => _OpenTitle = value;
    }

    /// <summary>The text of the language key <see cref="_OpenDesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string OpenDesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_OpenDesc);
        set => _OpenDesc = value;
    }

    public int GetId() => Id;

    public int GetNeedLv() => NeedLv;

    public int GetNeedAdvLv() => NeedAdvLv;

    public int GetNeedQuestCom() => NeedQuestCom;

    public bool GetIsHaveOpenPic() => IsHaveOpenPic;
}
