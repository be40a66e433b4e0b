using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the ItemMainType table, the name of an item main type. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ItemMainTypeDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int ItemType;

    [Key(2)]
    public string? _Name;

    [Key(3)]
    public List<int>? OperaFilter = new();

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    public int GetId() => Id;

    public int GetItemType() => ItemType;
}
