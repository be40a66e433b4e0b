using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Robot table, a robot, which enters the world as a monster entity marked as a robot: its name, skills, avatar and model radius. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class RobotDataCell
{
    /// <summary>Robot id; the configuration index of its monster entity.</summary>
    [Key(0)]
    public long ID;

    [Key(1)]
    [JsonInclude]
    private string? _Name;

    [Key(2)]
    public int AttrBase;

    [Key(3)]
    public int JobType;

    [Key(4)]
    public int StartSkill;

    [Key(5)]
    public List<int>? ActiveSkills = new();

    /// <summary>Levels, by position in ActiveSkills.</summary>
    [Key(6)]
    public List<int>? ActiveSkillsLv = new();

    [Key(7)]
    public List<int>? PassiveSkills = new();

    /// <summary>Levels, by position in PassiveSkills.</summary>
    [Key(8)]
    public List<int>? PassiveSkillsLv = new();

    [Key(9)]
    public bool IsSleep;

    [Key(10)]
    public int AIType;

    [Key(11)]
    public int Aiindex;

    /// <summary>Avatar the robot entity shows.</summary>
    [Key(12)]
    public int AvatarID;

    /// <summary>Hundredths of a world unit: 150 is a radius of 1.5.</summary>
    [Key(13)]
    public int ModelRadius;

    [Key(14)]
    public int GroupID;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    public long GetID() => ID;

    public int GetAttrBase() => AttrBase;

    public int GetJobType() => JobType;

    public int GetStartSkill() => StartSkill;

    public bool GetIsSleep() => IsSleep;

    public int GetAIType() => AIType;

    public int GetAiindex() => Aiindex;

    public int GetAvatarID() => AvatarID;

    public int GetModelRadius() => ModelRadius;

    public int GetGroupID() => GroupID;
}
