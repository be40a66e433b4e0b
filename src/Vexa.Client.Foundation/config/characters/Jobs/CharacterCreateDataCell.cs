using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the CharacterCreate table, a job that the role-creation screen offers. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class CharacterCreateDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int JobID;

    [Key(2)]
    [JsonInclude]
    private string? _Desc;

    [Key(3)]
    public bool IsCanBuilder;

    /// <summary>1 male, 2 female.</summary>
    [Key(4)]
    public List<int>? SexSelect = new();

    /// <summary>Capability labels separated by ",".</summary>
    [Key(5)]
    [JsonInclude]
    private string? _Label;

    /// <summary>Filled share of each label's bar, per cent.</summary>
    [Key(6)]
    public List<int>? Power_Value = new();

    /// <summary>Icon path per transfer job.</summary>
    [Key(7)]
    public List<string?>? Switch = new();

    /// <summary>Preview animation; empty plays "idle_01".</summary>
    [Key(8)]
    public string? AppreaceAnim;

    [Key(9)]
    public string? BgPath;

    [Key(10)]
    public string? FgPath;

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    /// <summary>The text of the language key <see cref="_Label"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Label
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Label);
        set => _Label = value;
    }

    public int GetId() => Id;

    public int GetJobID() => JobID;

    public bool GetIsCanBuilder() => IsCanBuilder;
}
