using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the EctypeTarget table, one line of the goal panel of an instance. Column i is element i of the row array.</summary>
[MessagePackObject]
public class EctypeTargetDataCell
{
    [Key(0)]
    public int Id;

    /// <summary>The instance goal the line belongs to.</summary>
    [Key(1)]
    public int GoalId;

    [Key(2)]
    public int ChapterType;

    /// <summary>1 a monster, 2 an interactive object, 3 an NPC.</summary>
    [Key(3)]
    public int GoalType;

    /// <summary>The goal's title, taken from its first row.</summary>
    [Key(4)]
    public string? _Title;

    /// <summary>A format whose placeholder 0 takes the target's name.</summary>
    [Key(5)]
    public string? _Desc;

    /// <summary>The target by GoalType; 0 with GoalType 1: every monster of the instance.</summary>
    [Key(6)]
    public long Param;

    /// <summary>Spawner of the map's scene data that the line leads to.</summary>
    [Key(7)]
    public int Spid;

    /// <summary>Count to reach; below 1 the server's count.</summary>
    [Key(8)]
    public int MaxNum;

    [Key(9)]
    public bool Road;

    /// <summary>0: a line of its own; rows with one other value form one line.</summary>
    [Key(10)]
    public int TargetGroup;

    [Key(11)]
    public bool EnterCleanCD;

    [Key(12)]
    public bool ExitCleanCD;

    /// <summary>The text of the language key <see cref="_Title"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Title
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Title);
        set => _Title = value;
    }

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    public int GetId() => Id;

    public int GetGoalId() => GoalId;

    public int GetChapterType() => ChapterType;

    public int GetGoalType() => GoalType;

    public long GetParam() => Param;

    public int GetSpid() => Spid;

    public int GetMaxNum() => MaxNum;

    public bool GetRoad() => Road;

    public int GetTargetGroup() => TargetGroup;

    public bool GetEnterCleanCD() => EnterCleanCD;

    public bool GetExitCleanCD() => ExitCleanCD;
}
