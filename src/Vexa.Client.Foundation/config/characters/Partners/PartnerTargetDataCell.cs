using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the PartnerTarget table, a partner target stage. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class PartnerTargetDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public List<int>? TaskId = new();

    [Key(2)]
    public int Stage;

    [Key(3)]
    [JsonInclude]
    public string? _RewardDecs;

    [Key(4)]
    [JsonInclude]
    public string? _Decs;

    [Key(5)]
    public string? Pic;

    /// <summary>The text of the language key <see cref="_RewardDecs"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string RewardDecs
    {
        get => LanguageManager.Instance.GetLanguageByKey(_RewardDecs);
        set => _RewardDecs = value;
    }

    /// <summary>The text of the language key <see cref="_Decs"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Decs
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Decs);
        set => _Decs = value;
    }

    public int GetID() => ID;

    public int GetStage() => Stage;
}
