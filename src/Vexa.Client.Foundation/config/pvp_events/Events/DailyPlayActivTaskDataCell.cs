using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the DailyPlayActivTask table, a task that gives daily activity. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class DailyPlayActivTaskDataCell
{
    [Key(0)]
    public int TaskEvent;

    [Key(1)]
    public int Sort;

    [Key(2)]
    public int MaxCompProgress;

    [Key(3)]
    public int OnceGetActiv;

    [Key(4)]
    [JsonInclude]
    private string? _ShowText;

    [Key(5)]
    public int SystemJump;

    /// <summary>The text of the language key <see cref="_ShowText"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string ShowText
    {
        get => LanguageManager.Instance.GetLanguageByKey(_ShowText);
        set => _ShowText = value;
    }

    public int GetTaskEvent() => TaskEvent;

    public int GetSort() => Sort;

    public int GetMaxCompProgress() => MaxCompProgress;

    public int GetOnceGetActiv() => OnceGetActiv;

    public int GetSystemJump() => SystemJump;
}
