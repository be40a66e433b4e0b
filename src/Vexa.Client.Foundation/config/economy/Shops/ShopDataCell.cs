using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Shop table, a shop and its sub-shops. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ShopDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Shoptype;

    [Key(2)]
    public string? _Shop_name;

    [Key(3)]
    public string? Shop_icon;

    [Key(4)]
    public List<int>? Sub_shopid = new();

    [Key(5)]
    public string? _Sub_shopname;

    [Key(6)]
    public List<int>? Currency = new();

    [Key(7)]
    public int AvatarID;

    [Key(8)]
    public List<int>? Dialog_id = new();

    /// <summary>The text of the language key <see cref="_Shop_name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Shop_name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Shop_name);
        set => _Shop_name = value;
    }

    /// <summary>The text of the language key <see cref="_Sub_shopname"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Sub_shopname
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Sub_shopname);
        set => _Sub_shopname = value;
    }

    public int GetId() => Id;

    public int GetShoptype() => Shoptype;

    public int GetAvatarID() => AvatarID;
}
