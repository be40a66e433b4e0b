using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the PartyQA table, a quiz question of the party-time play with its options and rewards. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class PartyQADataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int Qtype;

    [Key(2)]
    [JsonInclude]
    private string? _Qcontent;

    [Key(3)]
    [JsonInclude]
    private string? _Option1;

    [Key(4)]
    [JsonInclude]
    private string? _Option2;

    [Key(5)]
    [JsonInclude]
    private string? _Option3;

    [Key(6)]
    [JsonInclude]
    private string? _Option4;

    [Key(7)]
    public List<long>? JoinReward = new();

    [Key(8)]
    public List<long>? JoinRewardNum = new();

    [Key(9)]
    public List<long>? TrueReward = new();

    [Key(10)]
    public List<long>? TrueRewardNum = new();

    /// <summary>The text of the language key <see cref="_Qcontent"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Qcontent
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Qcontent);
        set => _Qcontent = value;
    }

    /// <summary>The text of the language key <see cref="_Option1"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Option1
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Option1);
        set => _Option1 = value;
    }

    /// <summary>The text of the language key <see cref="_Option2"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Option2
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Option2);
        set => _Option2 = value;
    }

    /// <summary>The text of the language key <see cref="_Option3"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Option3
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Option3);
        set => _Option3 = value;
    }

    /// <summary>The text of the language key <see cref="_Option4"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Option4
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Option4);
        set => _Option4 = value;
    }

    public int GetID() => ID;

    public int GetQtype() => Qtype;
}
