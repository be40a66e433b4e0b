using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the TransferCondition table, a goal of the job transfer, measured by a common condition. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TransferConditionDataCell
{
    [Key(0)]
    public int ID;

    /// <summary>Key of the CMcondition row.</summary>
    [Key(1)]
    public int ConditionID;

    [Key(2)]
    public string? _AchieveDec;

    [Key(3)]
    public List<long>? RewardID = new();

    [Key(4)]
    public List<long>? RewardNum = new();

    /// <summary>The text of the language key <see cref="_AchieveDec"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string AchieveDec
    {
        get => LanguageManager.Instance.GetLanguageByKey(_AchieveDec);
        set => _AchieveDec = value;
    }

    public int GetID() => ID;

    public int GetConditionID() => ConditionID;
}
