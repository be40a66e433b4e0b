using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Job table, a playable job: name, transfer line, skills and avatars. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class JobDataCell
{
    /// <summary>Job id; the id divided by 10 names the icons of the job line.</summary>
    [Key(0)]
    public int ID;

    [Key(1)]
    [JsonInclude]
    private string? _Name;

    /// <summary>Transfer stage; 0 for a base job.</summary>
    [Key(2)]
    public int TransLevel;

    /// <summary>The job at which this job's line begins.</summary>
    [Key(3)]
    public int BaseJob;

    /// <summary>Jobs this job can transfer into.</summary>
    [Key(4)]
    public List<int>? TransferJob = new();

    /// <summary>Job skill of skill position 1.</summary>
    [Key(5)]
    public int DashJobSkills;

    /// <summary>Job skill of skill position 2.</summary>
    [Key(6)]
    public int AttackJobSkill;

    /// <summary>Job skills of positions 3 to 6.</summary>
    [Key(7)]
    public List<int>? BornJobSkills = new();

    [Key(8)]
    public List<int>? TransferJobSkills = new();

    /// <summary>Job skill of skill position 7.</summary>
    [Key(9)]
    public int UltimateJobSkills;

    [Key(10)]
    public List<int>? PassiveSkills = new();

    [Key(11)]
    public int Sex;

    /// <summary>Avatar of the in-world model.</summary>
    [Key(12)]
    public int AvatarID;

    /// <summary>Avatar of the high-detail preview model.</summary>
    [Key(13)]
    public int HighAvatarID;

    [Key(14)]
    public int ModelRadius;

    [Key(15)]
    public int TransferTask;

    [Key(16)]
    public List<int>? AttrID = new();

    [Key(17)]
    public List<int>? AttrValue = new();

    [Key(18)]
    public string? JobIcon;

    [Key(19)]
    public string? JobIcon2;

    [Key(20)]
    public string? JobIcon3;

    [Key(21)]
    [JsonInclude]
    private string? _TransferDesc;

    [Key(22)]
    [JsonInclude]
    private string? _Spectral1;

    [Key(23)]
    public string? Spectral2;

    [Key(24)]
    public string? Spectral3;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    /// <summary>The text of the language key <see cref="_TransferDesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string TransferDesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_TransferDesc);
        set => _TransferDesc = value;
    }

    /// <summary>The text of the language key <see cref="_Spectral1"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Spectral1
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Spectral1);
        set => _Spectral1 = value;
    }

    public int GetID() => ID;

    public int GetTransLevel() => TransLevel;

    public int GetBaseJob() => BaseJob;

    public int GetDashJobSkills() => DashJobSkills;

    public int GetAttackJobSkill() => AttackJobSkill;

    public int GetUltimateJobSkills() => UltimateJobSkills;

    public int GetSex() => Sex;

    public int GetAvatarID() => AvatarID;

    public int GetHighAvatarID() => HighAvatarID;

    public int GetModelRadius() => ModelRadius;

    public int GetTransferTask() => TransferTask;
}
