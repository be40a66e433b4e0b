using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the AttriTTCondition table, the root node, job and condition of an attribute talent tree. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class AttriTTConditionDataCell
{
    [Key(0)]
    public int RootNode;

    [Key(1)]
    public int JobID;

    [Key(2)]
    public int Condition;

    [Key(3)]
    [JsonInclude]
    private string? _RootName;

    [Key(4)]
    [JsonInclude]
    private string? _TreeName;

    /// <summary>The text of the language key <see cref="_RootName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string RootName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_RootName);
        set => _RootName = value;
    }

    /// <summary>The text of the language key <see cref="_TreeName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string TreeName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_TreeName);
        set => _TreeName = value;
    }

    public int GetRootNode() => RootNode;

    public int GetJobID() => JobID;

    public int GetCondition() => Condition;
}
