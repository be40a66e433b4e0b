using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Attribute table, an attribute with its name, kind and formula. Column i is element i of the row array.</summary>
[MessagePackObject]
public class AttributeDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int AttrId;

    [Key(2)]
    public string? _Name;

    [Key(3)]
    public int AttType;

    [Key(4)]
    public int Tab;

    [Key(5)]
    public int OwnModule;

    [Key(6)]
    public string? _Des;

    [Key(7)]
    public List<string?>? ComputationalFormula = new();

    [Key(8)]
    public string? Icon;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    /// <summary>The text of the language key <see cref="_Des"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Des
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Des);
        set => _Des = value;
    }

    public int GetId() => Id;

    public int GetAttrId() => AttrId;

    public int GetAttType() => AttType;

    public int GetTab() => Tab;

    public int GetOwnModule() => OwnModule;
}
