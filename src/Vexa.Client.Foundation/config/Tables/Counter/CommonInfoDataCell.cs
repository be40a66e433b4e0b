using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the CommonInfo table: common information entries. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CommonInfoDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int GroupID;

    [Key(2)]
    public string? _Title;

    [Key(3)]
    public string? _Desc;

    [Key(4)]
    public string? Image;

    [Key(5)]
    public string? FireEventName;

    /// <summary>The text of the language key <see cref="_Title"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Title
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Title);
        set => _Title = value;
    }

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    public int GetID() => ID;

    public int GetGroupID() => GroupID;
}
