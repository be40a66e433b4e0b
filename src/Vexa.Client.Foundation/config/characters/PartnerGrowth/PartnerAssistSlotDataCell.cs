using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the PartnerAssistSlot table, an assist seat that a job opens. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class PartnerAssistSlotDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Job_id;

    [Key(2)]
    public int Slot;

    [Key(3)]
    public int Mark;

    /// <summary>Condition group: 0 always met, −1 never.</summary>
    [Key(4)]
    public int Condition;

    [Key(5)]
    [JsonInclude]
    private string? _Desc;

    [Key(6)]
    public List<int>? Qualifications = new();

    [Key(7)]
    public List<int>? Nature = new();

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    public int GetId() => Id;

    public int GetJob_id() => Job_id;

    public int GetSlot() => Slot;

    public int GetMark() => Mark;

    public int GetCondition() => Condition;
}
