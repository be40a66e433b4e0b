using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the DonateOrderList table, a donation order. Column i is element i of the row array.</summary>
[MessagePackObject]
public class DonateOrderListDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int DiffcultyGroup;

    [Key(2)]
    public long Item;

    [Key(3)]
    public int ItemSet;

    [Key(4)]
    public long Num;

    [Key(5)]
    public long Weight;

    [Key(6)]
    public int AdvantureLvLimit;

    [Key(7)]
    public string? _NPCname;

    [Key(8)]
    public string? Spine_id;

    [Key(9)]
    public string? _ForceName;

    [Key(10)]
    public string? ForceIcon;

    [Key(11)]
    public string? _Text;

    [Key(12)]
    public int LvLimit;

    /// <summary>The text of the language key <see cref="_NPCname"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string NPCname
    {
        get => LanguageManager.Instance.GetLanguageByKey(_NPCname);
        set => _NPCname = value;
    }

    /// <summary>The text of the language key <see cref="_ForceName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string ForceName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_ForceName);
        set => _ForceName = value;
    }

    /// <summary>The text of the language key <see cref="_Text"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Text
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Text);
        set => _Text = value;
    }

    public int GetID() => ID;

    public int GetDiffcultyGroup() => DiffcultyGroup;

    public long GetItem() => Item;

    public int GetItemSet() => ItemSet;

    public long GetNum() => Num;

    public long GetWeight() => Weight;

    public int GetAdvantureLvLimit() => AdvantureLvLimit;

    public int GetLvLimit() => LvLimit;
}
