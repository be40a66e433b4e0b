using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the TimelineDialog table, a dialogue line spoken inside a cutscene. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TimelineDialogDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? TimelineName;

    [Key(2)]
    public string? _PlayerName;

    [Key(3)]
    public string? _Content;

    [Key(4)]
    public string? Audio;

    /// <summary>Milliseconds.</summary>
    [Key(5)]
    public int DialogTime;

    /// <summary>1: side box; 2: pop-up box.</summary>
    [Key(6)]
    public int DialogType;

    /// <summary>The text of the language key <see cref="_PlayerName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string PlayerName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_PlayerName);
        set => _PlayerName = value;
    }

    /// <summary>The text of the language key <see cref="_Content"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Content
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Content);
        set => _Content = value;
    }

    public int GetID() => ID;

    public int GetDialogTime() => DialogTime;

    public int GetDialogType() => DialogType;
}
