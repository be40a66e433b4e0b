using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the BeginnerTargetTask table, a group of newbie target tasks. Column i is element i of the row array.</summary>
[MessagePackObject]
public class BeginnerTargetTaskDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int NextTaskGroup;

    [Key(2)]
    public string? _GroupName;

    [Key(3)]
    public List<int>? TaskID = new();

    [Key(4)]
    public List<long>? GroupReward = new();

    [Key(5)]
    public List<long>? GroupRewardNum = new();

    /// <summary>The text of the language key <see cref="_GroupName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string GroupName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_GroupName);
        set => _GroupName = value;
    }

    public int GetID() => ID;

    public int GetNextTaskGroup() => NextTaskGroup;
}
