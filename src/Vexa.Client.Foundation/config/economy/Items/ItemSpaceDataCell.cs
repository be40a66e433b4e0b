using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the ItemSpace table, a bag space. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ItemSpaceDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int BagType;

    [Key(2)]
    public string? _Desc;

    [Key(3)]
    public int BagNum;

    [Key(4)]
    public bool IsNeedSave;

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    public int GetId() => Id;

    public int GetBagType() => BagType;

    public int GetBagNum() => BagNum;

    public bool GetIsNeedSave() => IsNeedSave;
}
