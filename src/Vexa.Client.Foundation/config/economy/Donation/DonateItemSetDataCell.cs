using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the DonateItemSet table, an item set that a donation order may ask for. Column i is element i of the row array.</summary>
[MessagePackObject]
public class DonateItemSetDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public List<int>? ItemType = new();

    [Key(2)]
    public List<int>? SubType = new();

    [Key(3)]
    public List<int>? Quality = new();

    [Key(4)]
    public List<int>? JobType = new();

    [Key(5)]
    public List<int>? Level = new();

    [Key(6)]
    public List<int>? EquipLevel = new();

    [Key(7)]
    public string? _ShowName;

    [Key(8)]
    public string? Icon;

    [Key(9)]
    public int ShowQuality;

    /// <summary>The text of the language key <see cref="_ShowName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string ShowName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_ShowName);
        set => _ShowName = value;
    }

    public int GetID() => ID;

    public int GetShowQuality() => ShowQuality;
}
