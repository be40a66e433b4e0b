using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the SummonAttr table, a summoned unit by its configuration index: name and template. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SummonAttrDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? _Name;

    [Key(2)]
    public int Level;

    [Key(3)]
    public int LiveTime;

    [Key(4)]
    public int Len;

    [Key(5)]
    public bool DieWithOwnerDie;

    [Key(6)]
    public bool DieWithOwnerOutBattle;

    /// <summary>Key of the Summon row.</summary>
    [Key(7)]
    public int UseTemplate;

    [Key(8)]
    public List<int>? AttrID = new();

    [Key(9)]
    public List<long>? AttrValue = new();

    [Key(10)]
    public int HealthBarCount;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    public int GetID() => ID;

    public int GetLevel() => Level;

    public int GetLiveTime() => LiveTime;

    public int GetLen() => Len;

    public bool GetDieWithOwnerDie() => DieWithOwnerDie;

    public bool GetDieWithOwnerOutBattle() => DieWithOwnerOutBattle;

    public int GetUseTemplate() => UseTemplate;

    public int GetHealthBarCount() => HealthBarCount;
}
