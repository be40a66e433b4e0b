using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the RingTask table, a ring task. Column i is element i of the row array.</summary>
[MessagePackObject]
public class RingTaskDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int TaskID;

    [Key(2)]
    public int TaskGroupID;

    [Key(3)]
    public int WeekLimit;

    [Key(4)]
    public bool SurelyCreate;

    [Key(5)]
    public List<int>? AwardsDisplay = new();

    [Key(6)]
    public int Npc;

    [Key(7)]
    public string? _RingTask_Preamble;

    [Key(8)]
    public string? _RingTask_Peroration;

    [Key(9)]
    public List<int>? AwardsDisplayNum = new();

    /// <summary>The text of the language key <see cref="_RingTask_Preamble"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string RingTask_Preamble
    {
        get => LanguageManager.Instance.GetLanguageByKey(_RingTask_Preamble);
        set => _RingTask_Preamble = value;
    }

    /// <summary>The text of the language key <see cref="_RingTask_Peroration"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string RingTask_Peroration
    {
        get => LanguageManager.Instance.GetLanguageByKey(_RingTask_Peroration);
        set => _RingTask_Peroration = value;
    }

    public int GetID() => ID;

    public int GetTaskID() => TaskID;

    public int GetTaskGroupID() => TaskGroupID;

    public int GetWeekLimit() => WeekLimit;

    public bool GetSurelyCreate() => SurelyCreate;

    public int GetNpc() => Npc;
}
