using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the WorldLine table, a node of a world line. Column i is element i of the row array.</summary>
[MessagePackObject]
public class WorldLineDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int NodeType;

    [Key(2)]
    public string? _NodeTitle;

    [Key(3)]
    public string? _UnfinishedText;

    [Key(4)]
    public string? _FinishText;

    [Key(5)]
    public int PreNode;

    [Key(6)]
    public int AccessTask;

    [Key(7)]
    public int FinishTask;

    [Key(8)]
    public string? Image;

    [Key(9)]
    public bool UnfinishImageShow;

    [Key(10)]
    public bool UnaccessTitleShow;

    [Key(11)]
    public bool UnfinishPreNodeShow;

    [Key(12)]
    public List<long>? Reward = new();

    [Key(13)]
    public List<long>? RewardNum = new();

    /// <summary>The text of the language key <see cref="_NodeTitle"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string NodeTitle
    {
        get => LanguageManager.Instance.GetLanguageByKey(_NodeTitle);
        set => _NodeTitle = value;
    }

    /// <summary>The text of the language key <see cref="_UnfinishedText"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string UnfinishedText
    {
        get => LanguageManager.Instance.GetLanguageByKey(_UnfinishedText);
        set => _UnfinishedText = value;
    }

    /// <summary>The text of the language key <see cref="_FinishText"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string FinishText
    {
        get => LanguageManager.Instance.GetLanguageByKey(_FinishText);
        set => _FinishText = value;
    }

    public int GetID() => ID;

    public int GetNodeType() => NodeType;

    public int GetPreNode() => PreNode;

    public int GetAccessTask() => AccessTask;

    public int GetFinishTask() => FinishTask;

    public bool GetUnfinishImageShow() => UnfinishImageShow;

    public bool GetUnaccessTitleShow() => UnaccessTitleShow;

    public bool GetUnfinishPreNodeShow() => UnfinishPreNodeShow;
}
