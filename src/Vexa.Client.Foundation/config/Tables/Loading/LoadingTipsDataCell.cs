using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the LoadingTips table: loading-screen tips by group. Column i is element i of the row array.</summary>
[MessagePackObject]
public class LoadingTipsDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public string? _Desc;

    [Key(2)]
    public int TipsID;

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    public int GetId() => Id;

    public int GetTipsID() => TipsID;
}
