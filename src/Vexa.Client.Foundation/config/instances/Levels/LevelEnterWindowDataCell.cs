using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the LevelEnterWindow table, what the window before entering a level shows. Column i is element i of the row array.</summary>
[MessagePackObject]
public class LevelEnterWindowDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? Image;

    [Key(2)]
    public string? _Title;

    [Key(3)]
    public string? _Description;

    [Key(4)]
    public int EnterLevel;

    /// <summary>Reward item ids shown.</summary>
    [Key(5)]
    public List<long>? ShowReward = new();

    /// <summary>Counts, by position in ShowReward.</summary>
    [Key(6)]
    public List<long>? ShowRewardNum = new();

    /// <summary>The text of the language key <see cref="_Title"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Title
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Title);
        set => _Title = value;
    }

    /// <summary>The text of the language key <see cref="_Description"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Description
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Description);
        set => _Description = value;
    }

    public int GetID() => ID;

    public int GetEnterLevel() => EnterLevel;
}
