using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Assist table, a step of the assist power of a job's seat. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class AssistDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    [JsonInclude]
    private string? _Desc;

    [Key(2)]
    public int Job_id;

    [Key(3)]
    public int Slot;

    [Key(4)]
    public List<int>? Qualifications = new();

    [Key(5)]
    public List<int>? Nature = new();

    [Key(6)]
    public List<int>? Require = new();

    [Key(7)]
    public List<int>? Ratio = new();

    [Key(8)]
    public long Power;

    [Key(9)]
    public long PowerCo;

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

    public long GetPower() => Power;

    public long GetPowerCo() => PowerCo;
}
